using Stage;

namespace Agorion.ApiConsole;

// A maintainer must be able to tell a run that changed nothing from one that deleted records. So every write that the server
// confirms is logged as done, with its record, its kind and why, and every run ends with one line: what it checked, deleted
// and wrote, or where it stopped and why.
public sealed partial class TestOpenApi
{
    /// <summary>What one run has done, told as each write is confirmed and once at its end.</summary>
    /// <param name="operation">The run, as the log names it: "The Medias checkup".</param>
    internal sealed class RunReport(string operation)
    {
        private int deleted;
        private int writtenBack;
        private int posted;
        private int dropped;
        private readonly List<string> unsure = [];

        public string Operation => operation;

        /// <summary>What the run went through, for its last line: "12 media objects".</summary>
        public string Checked { get; set; } = "nothing";

        /// <summary>Says that the server confirmed the deletion.</summary>
        /// <param name="kind">"media object", "project", …</param>
        public void Deleted(string kind, object record, string why)
        {
            deleted++;
            Log.Info($"{operation} deleted the {kind} {record}: {why}.");
        }

        /// <summary>Says that the server confirmed the update of a record that it has.</summary>
        public void WroteBack(string kind, object record, string why)
        {
            writtenBack++;
            Log.Info($"{operation} wrote back the {kind} {record}: {why}.");
        }

        /// <summary>Says that the server confirmed the creation of a record that it lacked.</summary>
        public void Posted(string kind, object record, string why)
        {
            posted++;
            Log.Info($"{operation} posted the {kind} {record}: {why}.");
        }

        /// <summary>Says that the record left the console's array, and stays on the server.</summary>
        public void Dropped(string kind, object record, string why)
        {
            dropped++;
            Log.Info($"{operation} dropped the {kind} {record} from the array, and the server keeps it: {why}.");
        }

        /// <summary>
        /// Makes one write. One that fails stops the run with the record that it was for. Unless the server refused it (a
        /// status from 400 to 499), it may have been made all the same: the answer was lost on its way, or the server failed
        /// after it wrote. The run's last line then says so, in place of saying that it changed nothing.
        /// </summary>
        /// <param name="write">What the write is, for the log: "deletion", "write-back", "update" or "creation".</param>
        public async Task Writing(string write, string kind, object record, Func<Task> call)
        {
            try
            {
                await call();
            }
            catch (Exception error)
            {
                var refused = Unwrapped(error) is Agorion.Client.ApiException { ErrorCode: >= 400 and < 500 };
                if (!refused)
                    unsure.Add($"the {write} of the {kind} {record}");
                throw new InvalidOperationException($"The {write} of the {kind} {record} failed: the server answered "
                    + $"{ReasonOf(error)}{(refused ? "" : ", so it may have been made all the same")}", error);
            }
        }

        public string Done() => $"{operation} is done: it checked {Checked}, and {Did()}.";

        public string Stopped(Exception error) =>
            $"{operation} stopped before its end: {ReasonOf(error).TrimEnd('.')}. Before that it checked {Checked}, and {Did()}.";

        private string Did() => $"deleted {Counted(deleted, "record")}, wrote back {Counted(writtenBack, "record")}"
            + (posted > 0 ? $" and posted {Counted(posted, "record")}" : "")
            + (dropped > 0 ? $", and dropped {Counted(dropped, "record")} from the array, which the server keeps" : "")
            + (unsure.Count > 0
                ? $"; {string.Join(" and ", unsure)} may have been made all the same, since the server did not refuse it: look "
                    + "at the record there"
                : deleted + writtenBack + posted + dropped == 0 ? ": it changed nothing" : "");
    }

    /// <summary>Runs the operation, and logs its last line: what it did, or where it stopped and why.</summary>
    internal async Task Reporting(string operation, Func<RunReport, Task> run)
    {
        var report = new RunReport(operation);
        RunPages.Current = new RunPages(ServedPageSize);
        try
        {
            await run(report);
        }
        catch (Exception error)
        {
            Log.Warning(report.Stopped(error));
            throw;
        }

        Log.Info(report.Done());
    }

    private static Exception Unwrapped(Exception error)
    {
        while (error is AggregateException { InnerException: { } inner })
            error = inner;
        return error;
    }

    /// <summary>"12 media objects": a count and its kind, which takes an s, or the plural given, for any count but one.</summary>
    internal static string Counted(int count, string kind, string? plural = null) =>
        $"{count} {(count == 1 ? kind : plural ?? kind + "s")}";
}
