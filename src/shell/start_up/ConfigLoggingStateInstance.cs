using Orvelle.States;
using Stage;

namespace Services.States;

public class ConfigLoggingState : AbstractStateSceneData;

/// <summary>In a release build, drops the stack traces of information and warnings.</summary>
public class ConfigLoggingStateInstance : AbstractStateInstanceWithSceneData<ConfigLoggingState>
{
    public ConfigLoggingStateInstance()
    {
        if (!Application.IsEditor && !Application.IsDevelopment)
        {
            Log.SetStackTrace(LogLevel.Info, false);
            Log.SetStackTrace(LogLevel.Warning, false);
        }

        ChangeState(ChangeStatePosition.Down);
    }
}
