using System.Collections;
using General.Maps;
using General.States;
using General.UI;
using Orvelle.States;
using Services.Datas;
using Stage;
using Stage.Streams;
using Stage.UI;
using Optimal = Orvelle.Sensors.Optimal;

namespace Explore.States;

public class RegisterGpsState : AbstractStateSceneData;

/// <summary>Runs the GPS and the compass for the states below it, which wait until the user has allowed that.</summary>
public class RegisterGpsStateInstance : AbstractStateInstanceWithSceneData<RegisterGpsState>, IConstructableMicroRoutine
{
    private const int DaysUntilDeletion = 7;

    public RegisterGpsStateInstance()
    {
        if (GetSharedData<SessionData>().Account is { DeletingRequested: true } account)
            RemindOfDeletion(account);
    }

    public IEnumerator ConstructMicroRoutine()
    {
        // Nothing stops this routine when the machine goes while it waits, so after each wait it looks whether it has been left.
        var exit = ExitToken();
        if (!Permissions.IsGranted(Permissions.FineLocation))
            Permissions.Request(Permissions.FineLocation);
        do
            yield return null;
        while (!exit.IsCancellationRequested && !Permissions.IsGranted(Permissions.FineLocation));

        if (exit.IsCancellationRequested)
            yield break;

        // One sensor a frame, so that their first readings come in frames of their own as well. The GPS goes last, in the
        // frame in which the states below start: they are already waiting when its first fix comes, in the next.
        var shared = GetSharedData<SharedArGps>();
        shared.compass = Run(new Optimal.OrientationSensor());
        yield return null;
        if (!exit.IsCancellationRequested)
            shared.gps = Run(new Optimal.LocationSensor());
    }

    private ReadOnlyReactiveProperty<T> Run<T>(IObservable<T> sensor)
    {
        var latest = sensor.ToReadOnlyReactiveProperty();
        Disposables.Add(latest);
        return latest;
    }

    private void RemindOfDeletion(Account account)
    {
        if (GetSharedData<SharedPopups>().SmallMessageUI is not { } popup)
            return;

        var warning = Localizer.Translate("Account/Info/DeleteAccountWarning") ?? "{0}";
        var date = account.DeletingRequestedAt.AddDays(DaysUntilDeletion).ToLocalTime();
        popup.SetTitle("Account/AccountDeleted/PopupTitle", localized: true);
        popup.SetMessage(string.Format(warning, date), localized: false);
        popup.SetPicto(null);
        this.Ask(popup, onValid: () => { });
    }
}
