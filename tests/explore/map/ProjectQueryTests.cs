/*
 * Checks when a moved or zoomed map view needs its projects loaded again, and that a missing owner
 * never matches a missing visitor.
 */
using Explore;
using Explore.States;
using Orvelle.Sensors;
using Services.Datas;
using Stage;

namespace Agorion.Explore.Tests;

public class ProjectQueryTests
{
    [Theory]
    [InlineData(2400, 15, false)]
    [InlineData(2456, 15, true)]
    [InlineData(0, 18, false)]
    [InlineData(0, 14, false)]
    [InlineData(0, 13, true)]
    public void The_area_is_asked_for_again_only_when_the_view_nears_its_edge(float metresEast, int zoom, bool expected)
    {
        // The first call loads around the start at zoom 15, and the second is measured against
        // that area.
        var (area, start) = (new LoadedArea(), new Location(48, 2));
        Assert.True(area.MoveToCover(start, 15));

        Assert.Equal(expected, area.MoveToCover(start.Translate(new Vector3(metresEast, 0, 0)), zoom));
    }

    [Fact]
    public void A_project_without_an_owner_is_not_the_visitors_own()
    {
        // Owner and visitor are both absent here, and two nulls must not pass for the same person.
        var draft = new Project { Id = "p", State = ProjectStatus.Published, IsPublic = false };

        Assert.False(draft.IsVisibleTo(null));
        Assert.NotEqual(ProjectDisplayStatus.MyProject, draft.GetDisplayedProjectStatus(null));
    }
}
