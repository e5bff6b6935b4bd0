using Orvelle.States;
using Stage;

namespace Debugging.States;

/// <summary>All of the application is managed code, so the last two give the same trace.</summary>
public enum StackTraceLogType
{
    None,
    ScriptOnly,
    Full,
}

public class DebuggingState : AbstractStateSceneData
{
    public StackTraceLogType stackTraceLogType;
}

/// <summary>Decides whether information in the log comes with a stack trace.</summary>
public class DebuggingStateInstance : AbstractStateInstanceWithSceneData<DebuggingState>
{
    public DebuggingStateInstance() => Log.SetStackTrace(LogLevel.Info, SceneData.stackTraceLogType != StackTraceLogType.None);
}
