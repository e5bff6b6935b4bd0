using Stage;

namespace Notifications;

/// <summary>The words that tell the user of what the device could not keep, and the one toast of a run that says so.</summary>
public static class UnkeptFilesNotice
{
    private static bool told;

    static UnkeptFilesNotice() => ProcessState.OnReset(() => told = false);

    /// <summary>For answers and pictures that are shown but not kept for use offline.</summary>
    public static string OfflineTerm(Exception error) => UnkeptFiles.Term("Storage/Offline", error);

    /// <summary>For a file that cannot be opened, since it has nowhere to go.</summary>
    public static string FileTerm(Exception error) => UnkeptFiles.Term("Storage/File", error);

    /// <summary>Tells the loss of the run, now if there was one, else when it comes. Call it on the main thread.</summary>
    /// <returns>Stops listening.</returns>
    public static IDisposable Listen()
    {
        UnkeptFiles.Lost += OnLost;
        if (UnkeptFiles.FirstLoss is { } loss)
            Tell(loss);
        return new Unsubscriber();
    }

    private static void OnLost(Exception error) => MainThread.Post(() => Tell(error));

    private static void Tell(Exception error)
    {
        if (told)
            return;

        told = true;
        NotificationUtility.SendNotification(NotificationType.Warning, OfflineTerm(error));
    }

    private sealed class Unsubscriber : IDisposable
    {
        public void Dispose() => UnkeptFiles.Lost -= OnLost;
    }
}
