using General;
using Orvelle.States;
using Orvelle.UI;
using Stage;

namespace SplashScreen;

/// <summary>What had to happen behind the splash has happened.</summary>
public class SplashScreenMessage : AbstractStateMessage;

public class SplashScreenState : AbstractUserInterfaceStateSceneData<ISplashScreenUI>
{
    /// <summary>Seconds.</summary>
    public float minimumDelay;

    /// <summary>Scales the delay in editor mode.</summary>
    public float debugFactor = 1;

    /// <summary>Also wait for a <see cref="SplashScreenMessage"/>.</summary>
    public bool waitMessage;
}

public class SplashScreenStateInstance : AbstractUserInterfaceStateInstance<ISplashScreenUI, SplashScreenState>
{
    private int counter;

    public SplashScreenStateInstance()
    {
        if (SceneData.waitMessage)
        {
            counter++;
            ReceiveMessage<SplashScreenMessage>(_ => OnAskNext());
        }

        Disposables.Add(ActionUtility.DelayedAction(OnAskNext, SceneData.minimumDelay * (Application.IsEditor ? SceneData.debugFactor : 1)));
    }

    private void OnAskNext()
    {
        if (--counter < 0)
            ChangeState(ChangeStatePosition.Down);
    }
}

public class CompletedState : AbstractStateSceneData;

/// <summary>The last state under the splash: it lets the splash go.</summary>
public class CompletedStateInstance : AbstractStateInstanceWithSceneData<CompletedState>
{
    public CompletedStateInstance() => SendMessage(new SplashScreenMessage());
}
