/*
 * Checks rules that the data entities keep by themselves, on values built in memory: matching
 * enums, ids, display status, roles, map positions, trajectory length and translated text. Each
 * test makes its own entities. Only the text test needs a StageDriver, created before it sets the
 * static Localizer.CurrentLanguage.
 */
using Orvelle.Sensors;
using Services.Datas;
using Stage;
using Stage.UI;

namespace Services.Tests;

public class EntityTests
{
    [Fact]
    public void Each_view_mode_has_its_flag_and_its_analytics_name()
    {
        // A mode's number is the bit position of its flag: mode 3 must have flag 1 << 3 = 8.
        // Enum.Parse throws for a mode without a flag of the same name.
        var modes = Enum.GetValues<ViewModes>().Where(mode => mode != ViewModes.None).ToArray();

        // The top view is never in a project's set of modes.
        Assert.All(modes.Where(mode => mode != ViewModes.VrTop),
            mode => Assert.Equal(1 << (int)mode, (int)Enum.Parse<ViewModesFlags>(mode.ToString())));
        Assert.Equal(
            modes.Select(mode => mode.ToString()).Order(), Enum.GetNames<Analytics.NavigationTracker.TypeNavigation>().Order());
    }

    [Fact]
    public void Ids_are_their_last_segment_and_blank_ones_equal_null()
    {
        var id = new ProjectId("/api/accounts/ 42 ");

        Assert.Equal(("42", "/api/projects/42"), (id.Id, id.Uri));
        // Equality and hash code go by the last segment alone, across id types, so both ids share
        // one entry.
        Assert.Single(new HashSet<AbstractId> { id, new AccountId("42") });
        Assert.True(new ProjectId("/api/projects/") == null);
        // The pattern bypasses the overloaded == used above: the conversion itself must give a
        // null reference for blank text.
        Assert.True((ProjectId?)" " is null);
        Assert.Equal("/api/anything/7", new CustomId("/api/anything/7").Uri);
    }

    // Steps are hours from now: start, end, and a trailing "off" for an inactive one.
    [Theory]
    [InlineData("-1 1", ProjectDisplayStatus.SurveyOpen)]
    [InlineData("1 2,-1 1", ProjectDisplayStatus.SurveyOpen)]
    [InlineData("-1 1 off,1 2", ProjectDisplayStatus.SurveyCommingSoon)]
    [InlineData("-2 -1,1 2 off", ProjectDisplayStatus.SurveyClosed)]
    public void The_display_status_follows_the_active_steps_in_any_time_zone(string steps, ProjectDisplayStatus status)
    {
        var project = new Project { State = ProjectStatus.Published, Questions = [new("q")] };
        // StartAt is in UTC and EndAt in local time, so a comparison that ignores DateTime.Kind
        // can fail on a machine away from UTC.
        project.Steps.AddRange(steps.Split(',').Select(step => step.Split(' ')).Select(step => new ProjectStep
        {
            StartAt = DateTime.UtcNow.AddHours(int.Parse(step[0])),
            EndAt = DateTime.Now.AddHours(int.Parse(step[1])),
            IsActive = step.Length == 2,
        }));

        Assert.Equal(status, project.GetDisplayStatus());
        // Having no questions outranks the steps, and the archived state outranks both.
        project.Questions.Clear();
        Assert.Equal(ProjectDisplayStatus.AvailableWithoutSurvey, project.GetDisplayStatus());
        project.State = ProjectStatus.Archived;
        Assert.Equal(ProjectDisplayStatus.Draft, project.GetDisplayStatus());
    }

    [Fact]
    public void Flags_are_kept_as_exact_names()
    {
        var account = new Account { Roles = ["ROLE_SUPER_ADMIN", "role_user", "1", "ROLE_ADMIN"] };
        // 68 is 64 + 4: wrong case and numeric text count for nothing, though Enum.Parse would
        // take "1".
        Assert.Equal(68, (int)account.RolesFlags);

        account.RolesFlags = (AccountRolesFlags)7;
        Assert.Equal(["ROLE_USER", "ROLE_ADMIN"], account.Roles);
    }

    [Fact]
    public void A_point_of_a_turned_model_has_its_place_on_earth()
    {
        var project = new Project { Direction = 90 };
        project.SetLocation(new Location(45, 5, 200));
        var origin = project.GetLocation();

        // A direction of 90 turns the model's forward axis east: latitude stays 45, and 100 m is
        // about 100 / 78,800 = 0.00127 degrees of longitude.
        var ahead = Project.PositionToLocation(new Vector3(0, 0, 100), origin, project.GetPose());

        Assert.Equal([5, 45], project.Coordinates!);
        Assert.Equal(45, ahead.Latitude, tolerance: 1e-6);
        Assert.Equal(5.001268, ahead.Longitude, tolerance: 1e-5);
        Assert.InRange(Vector3.Distance(Project.LocationToPosition(ahead, origin, project.GetPose()), new(0, 0, 100)), 0, 0.01f);
    }

    [Fact]
    public void A_trajectory_measures_its_legs()
    {
        Vector3[] path = [new(0, 0, 0), new(3, 4, 0), new(3, 4, 12)];

        // The legs are 5 and 12; the straight line from end to end would be 13.
        Assert.Equal(17, new Trajectory { Points = [.. path.Select(point => new TrajectoryPoint(point, new()))] }.GetLength());
    }

    [Theory]
    [InlineData("French", "Parc")]
    [InlineData("Catalan", "Park")]
    [InlineData("Italian", "Park")]
    public void A_text_falls_back_to_english(string language, string shown)
    {
        using var stage = new StageDriver();
        Localizer.CurrentLanguage = language;

        // Both the untranslated marker and an empty text count as missing.
        Assert.Equal(shown, new TextI18N { En = "Park", Fr = "Parc", It = "__untranslated", Ca = "" });
    }
}
