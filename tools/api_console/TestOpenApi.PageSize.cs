namespace Agorion.ApiConsole;

// The listings carry no total and no page size: they are bare arrays, read until an empty page. So whether a listing ended
// where its collection does rests on the server's page size: a last page that holds fewer records than a page is the true
// end, and a full one may be followed by a page that a busy server gave empty. The run learns the size from a listing that
// went on past a full page, or takes it from the setting, or from the console's own embedded back end, whose page size it
// knows; where none gives it, no page can be longer than a page of the server, so a page shorter than the run's longest is
// short.
public sealed partial class TestOpenApi
{
    /// <summary>The back end that the console started itself, whose page size it knows; none for any other server.</summary>
    internal Agorion.LocalBackend.LocalBackendServer? Embedded { get; set; }

    /// <summary>The page size of the server at the address, where it is the console's own embedded back end.</summary>
    private int? ServedPageSize(string? address) =>
        Embedded is { } embedded && address is not null
            && string.Equals(address.TrimEnd('/'), embedded.Address.TrimEnd('/'), StringComparison.OrdinalIgnoreCase)
            ? embedded.PageSize
            : null;

    /// <summary>The lengths of the pages of every listing that one run read, and the server's page size they show.</summary>
    /// <param name="served">The page size of the server at an address, where the console knows it without a setting.</param>
    internal sealed class RunPages(Func<string?, int?>? served = null)
    {
        private static readonly AsyncLocal<RunPages?> InRun = new();

        private readonly List<int[]> listings = [];

        /// <summary>The pages of the run under way, which every listing that it reads adds to; none outside a run.</summary>
        public static RunPages? Current
        {
            get => InRun.Value;
            set => InRun.Value = value;
        }

        public void Saw(int[] lengths)
        {
            lock (listings)
                listings.Add(lengths);
        }

        /// <summary>The server's page size as far as the run can tell it, the judged listing's own pages counted in.</summary>
        /// <param name="server">The address of the server that the listings were read from.</param>
        public PageSize Size(int[] judged, string? server = null)
        {
            int[][] all;
            lock (listings)
                all = [.. listings, judged];
            var longest = all.SelectMany(lengths => lengths).DefaultIfEmpty(0).Max();

            // A listing that went on past its first page, which every page but the last fills alike, shows a whole page.
            var shown = all.Where(lengths => lengths.Length >= 2 && lengths[..^1].All(held => held == lengths[0])
                && lengths[^1] <= lengths[0]).Select(lengths => lengths[0]).Distinct().Order().ToArray();

            // The console's own embedded back end serves pages of the size that it knows, so a setting that gives another is
            // wrong there, and cannot tell which of the server's pages are short.
            var own = served?.Invoke(server);
            var (set, given) = ConsoleSettings.PageSize is { } setting
                ? (setting, $"the setting {ConsoleSettings.PageSizeKey}")
                : own is { } embedded
                ? (embedded, "the console's own embedded back end")
                : ((int?)null, "");

            // One page size serves every listing; where the run's own pages gainsay it, no last page can be told short.
            var gainsaid = set is { } wrong && own is { } serves && serves != wrong
                ? $"{given} gives {wrong}, but the console's own embedded back end serves pages of {serves}"
                : set is { } told && (longest > told || shown.Any(size => size != told))
                ? $"{given} gives {told}, but a listing of the run "
                    + (longest > told ? $"held a page of {longest}" : $"went on past a full page of {shown.First(size => size != told)}")
                : shown.Length > 1
                    ? $"listings of the run went on past full pages of {string.Join(" and ", shown)} records"
                    : shown.Length == 1 && longest > shown[0]
                        ? $"a listing of the run went on past a full page of {shown[0]}, but one held a page of {longest}"
                        : null;
            if (gainsaid is not null)
                return new PageSize(null, 0, "", gainsaid);
            if (set is { } known)
                return new PageSize(known, known, $"as {given} gives it");
            return shown.Length == 1
                ? new PageSize(shown[0], shown[0], "as a listing of the run showed, which went on past a full page")
                : new PageSize(null, longest, "");
        }
    }

    /// <param name="Known">The server's page size, where the setting, the embedded back end or the run's listings tell it.</param>
    /// <param name="Bound">A last page that holds fewer records than this is short: the page size, or else the run's longest page.</param>
    /// <param name="Source">Where the known size comes from, for the log.</param>
    /// <param name="Gainsaid">How the run's pages gainsay one another, or the setting, where they do: then no page is short.</param>
    internal readonly record struct PageSize(int? Known, int Bound, string Source, string? Gainsaid = null);
}
