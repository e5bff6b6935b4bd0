using Orvelle.States;
using Services.Datas;
using ServicesLocal.Messages;
using Stage;
using Stage.UI;

namespace Localization.States;

public class CurrentCultureState : AbstractStateSceneData;

/// <summary>Makes numbers and dates follow the current language.</summary>
public class CurrentCultureStateInstance : AbstractStateInstanceWithSceneData<CurrentCultureState>
{
    public CurrentCultureStateInstance() => Application.Culture = Localizer.CurrentCulture;
}

public class LoadScheduleCultureState : AbstractStateSceneData;

/// <summary>Applies the language's culture after a second, then returns to the schedule of the project it was given, if any.</summary>
public class LoadScheduleCultureStateInstance : AbstractStateInstanceWithSceneData<LoadScheduleCultureState>, IConstructableTask
{
    public async Task ConstructAsync()
    {
        await Wait.Seconds(1);
        Application.Culture = Localizer.CurrentCulture;
        if (!Parameters.TryGet<Project>("Project", out var project))
            return;

        SendMessage(new SetActiveProject(project.Id));
        ChangeState("ProjectEdit", StateChange.Parameters.Add("NextState", "EditSchedule"));
    }
}
