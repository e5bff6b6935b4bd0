/*
 * Finds the methods marked as budgets by reflection, runs those whose names match the arguments,
 * and prints a line for each with its verdict. The exit code sums them up. A single argument that
 * equals one of the special ones makes the process do that one job instead, for a budget that
 * started it from another process; such a job reports through its output and exit code.
 */
using System.Reflection;

namespace Agorion.Benchmarks;

internal static class Program
{
    private const string Columns = "{0,-70} {1,14} {2,14} {3,7} {4,12}  {5}";

    /// <returns>1 when a budget is missed, or could not be measured.</returns>
    private static int Main(string[] filters)
    {
        // These match only as the sole argument and are looked at before any budget is gathered.
        // The bare window is not wrapped in InOwnProcess, since its starter watches the display
        // and not the output.
        if (filters is [StartUpBudgets.BareWindowArgument])
            return StartUpBudgets.ShowBareWindow();
        if (filters is [ModelViewBudgets.FlyingMemoryArgument])
            return InOwnProcess(ModelViewBudgets.ShowFlyingMemory);
        if (filters is [DetailBudgets.FetchingArgument])
            return InOwnProcess(DetailBudgets.ShowFetching);
        if (filters is [FirstStartBudgets.FirstStartArgument])
            return InOwnProcess(FirstStartBudgets.ShowFirstStart);
        if (filters is [MediaBudgets.DocumentMemoryArgument])
            return InOwnProcess(MediaBudgets.ShowDocumentMemory);

        // An argument matches any part of a name, whatever its case, and one match is enough:
        // "skia" picks the painting of cards. The delegate needs a method without parameters that
        // returns a Result.
        var budgets =
            from type in typeof(Program).Assembly.GetTypes()
            from method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic)
            let name = method.GetCustomAttribute<BudgetAttribute>()?.Name
            where name is not null
                && (filters.Length == 0 || filters.Any(part => name.Contains(part, StringComparison.OrdinalIgnoreCase)))
            orderby type.Name
            select (name, method.CreateDelegate<Func<Result>>());

        Console.WriteLine(Columns, "", "figure", "baseline", "ratio", "budget", "");
        var allMet = true;
        foreach (var (name, measure) in budgets)
        {
            // A budget that fails or runs out of time is missed, and the others are measured all the same.
            Result result;
            try
            {
                result = measure();
            }
            catch (Exception error)
            {
                Console.WriteLine(Columns, name, "", "", "", "", "MISSED");
                // Later lines of the message are indented like the first, so that they stand apart
                // from the table.
                Console.WriteLine("  " + Reason(error).ReplaceLineEndings(Environment.NewLine + "  "));
                allMet = false;
                continue;
            }

            string Amount(double? value) => value is null ? "" : $"{value:0.###} {result.Unit}";
            // With a baseline the limit is a ratio, printed as "1.5 x"; without one it is in the
            // figure's own unit, and the baseline and ratio columns stay empty.
            var limit = result.Baseline is null ? Amount(result.Limit) : $"{result.Limit} x";
            var (ratio, verdict) = ($"{result.Ratio:0.00}", result.IsMet ? "met" : "MISSED");
            Console.WriteLine(Columns, name, Amount(result.Figure), Amount(result.Baseline), ratio, limit, verdict);
            allMet &= result.IsMet;
        }

        return allMet ? 0 : 1;
    }

    private static string Reason(Exception error) => $"{error.GetType().Name}: {error.Message}".TrimEnd();

    /// <summary>Runs what a budget asked of a process of its own: a failure is told to that budget, which prints it.</summary>
    private static int InOwnProcess(Func<int> show)
    {
        try
        {
            return show();
        }
        catch (Exception error)
        {
            // Measure.InOwnProcess looks for this mark when it finds no figure, and puts what
            // follows it into the exception that the budget then throws.
            Console.WriteLine(Measure.FailureMark + Reason(error));
            return 1;
        }
    }
}
