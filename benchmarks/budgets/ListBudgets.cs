/*
 * Checks that a long list costs no more than a short one, by counting the rows it makes, and that
 * scrolling it leaves time for 60 frames a second. Both budgets get their list from ShowList, then
 * move the scroller and step the stage so that the list can respond.
 */
using Agorion.App.Theme;
using Agorion.App.Widgets;
using Orvelle.UI;
using Orvelle.UiBinding;
using Stage.UI;
using static Agorion.App.Widgets.Kit;

namespace Agorion.Benchmarks;

internal static class ListBudgets
{
    [Budget("Dynamic list of 10,000 items, scrolled through: rows made, against 100 items")]
    public static Result RowsMade()
    {
        static double Made(int items)
        {
            using var stage = new StageDriver();
            var scroller = ShowList(stage, items);
            // Goes from position 1 to 0 in 21 stops, 0.05 apart.
            for (var step = 20; step >= 0; step--)
            {
                scroller.VerticalPosition = step / 20f;
                stage.Step();
            }

            // Inactive buttons count too, so rows that are made but hidden are not missed.
            return scroller.GetComponentsInChildren<Button>(includeInactive: true).Length;
        }

        return new Result(Made(10_000), Made(100), Limit: 1.1, "");
    }

    [Budget("Dynamic list of 10,000 items: a scrolled frame's work before painting")]
    public static Result ScrollFrame()
    {
        using var stage = new StageDriver();
        using var painter = new UiPainter();
        var scroller = ShowList(stage, 10_000);
        var turn = 0;
        var milliseconds = Measure.Milliseconds(() =>
        {
            // Moves by 0.0001 a frame, about one row in 10,000, from 0.5 to 0.5199, and jumps back
            // after 200 frames.
            scroller.VerticalPosition = 0.5f + turn++ % 200 / 10_000f;
            stage.Step();
            painter.Update();
        });
        return Result.Absolute(milliseconds, limit: 1000 / 60.0);
    }

    private static ScrollView ShowList(StageDriver stage, int items)
    {
        var list = new DynamicListAdapter { template = SceneObject.Template(() => RowButton(out Button _, Strong())).Transform };
        var cells = new GridLayout { Columns = 1, CellSize = new Vector2(Metrics.PanelWidth, Metrics.ControlHeight) };
        // The builder fills in the list's layoutGroup and scrollRect, so the screen comes before
        // the adapter that is created from them.
        var screen = NewScreen<UserInterface>(
            Stacking.Screens, _ => Scroll(Box("Rows", cells).Get(out list.layoutGroup)).Get(out list.scrollRect));
        screen.Open();
        var adapter = list.Create<int>((row, item) =>
        {
            row.GetComponentInChildren<Label>()?.Text = $"Project {item}";
            return null;
        });
        adapter.AddRange(Enumerable.Range(0, items));
        stage.Advance(0.5f);
        return list.scrollRect;
    }
}
