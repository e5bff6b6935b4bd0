using Stage;

namespace Agorion.ApiConsole;

// Paging by offset cannot see a record that slides onto an earlier page while the later one is being read (another user
// deleted one before it), nor tell a busy server's empty page from the end of the collection. Either way a record is missing
// from a listing without a warning, and what it uses looks unused. So before a run deletes, or writes back a record with
// something dropped, on the strength of what it found missing, it reads the collections that decided it a second time, and
// writes only when both readings hold the same records; what it deletes as unused must be unused in both.
public sealed partial class TestOpenApi
{
    /// <summary>A collection that decides what a run deletes or drops: its first reading, and its second once it is made.</summary>
    internal sealed class Decisive<T>(Read<T> first, Func<Task<Read<T>>> again) : IDecisive
    {
        public Read<T> First => first;

        /// <summary>The second reading; made by <see cref="Rereading.Alike"/> before the run's first write.</summary>
        public Read<T> Second => second ?? throw new InvalidOperationException("The collection has not been read again yet.");

        private Read<T>? second;

        public async Task<string?> ReadAgain()
        {
            second = await again();
            var gone = first.ById.Keys.Where(id => !second.ById.ContainsKey(id)).ToList();
            var come = second.ById.Keys.Where(id => !first.ById.ContainsKey(id)).ToList();
            return gone.Count + come.Count == 0
                ? null
                : $"{typeof(T).Name}: {Named("only in the first", gone)}{(gone.Count > 0 && come.Count > 0 ? ", " : "")}"
                    + Named("only in the second", come);
        }

        private static string Named(string which, List<string> ids) =>
            ids.Count == 0 ? "" : $"{ids.Count} {which} ({string.Join(", ", ids)})";
    }

    internal interface IDecisive
    {
        /// <returns>What differs from the first reading, or null when nothing does.</returns>
        Task<string?> ReadAgain();
    }

    /// <summary>The second reading of a run's decisive collections, made once, at its first write.</summary>
    /// <param name="operation">The run, as the log names it: "The Medias checkup".</param>
    internal sealed class Rereading(string operation, params IDecisive[] decisive)
    {
        private Task<bool>? alike;

        /// <summary>Whether every decisive collection, read again, holds the records that it held the first time.</summary>
        /// <remarks>Where one differs, the log says which records, and that the run writes nothing.</remarks>
        public Task<bool> Alike() => alike ??= Compare();

        private async Task<bool> Compare()
        {
            var differences = new List<string>();
            foreach (var collection in decisive)
            {
                if (await collection.ReadAgain() is { } difference)
                    differences.Add(difference);
            }

            if (differences.Count == 0)
                return true;
            Log.Warning($"{operation} deletes and writes nothing: read a second time, what decides it differs from the first "
                + $"reading ({string.Join("; ", differences)}). Records changed, or were missed between pages, while it read "
                + "them; run it again.");
            return false;
        }
    }
}
