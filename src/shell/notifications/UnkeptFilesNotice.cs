using General.States;
using Stage;
using Stage.Streams;

namespace Notifications;

/// <summary>The words that tell the user of what the device could not keep, and the one toast of a run that says so.</summary>
public static class UnkeptFilesNotice
{
    /// <summary>How long no popup must cover the screen before the toast shows, so that one opening next does not hide it.</summary>
    public const float QuietSeconds = 1;

    private static bool told;

    static UnkeptFilesNotice() => ProcessState.OnReset(() => told = false);

    /// <summary>For answers and pictures that are shown but not kept for use offline.</summary>
    public static string OfflineTerm(Exception error) => UnkeptFiles.Term("Storage/Offline", error);

    /// <summary>For a file that cannot be opened, since it has nowhere to go.</summary>
    public static string FileTerm(Exception error) => UnkeptFiles.Term("Storage/File", error);

    /// <summary>
    /// Tells the first loss of the run (<see cref="UnkeptFiles.FirstLoss"/>), whenever it came, once no popup has covered the
    /// screen for <see cref="QuietSeconds"/>. On the main thread.
    /// </summary>
    /// <returns>Stops watching.</returns>
    public static IDisposable Listen(SharedPopups popups)
    {
        float quietSince = Time.Now;
        return Frames.EveryUpdate.Subscribe(_ =>
        {
            if (told || UnkeptFiles.FirstLoss is not { } loss)
                return;
            if (popups.IsAnyOpen())
                quietSince = Time.Now;
            else if (Time.Now - quietSince >= QuietSeconds)
            {
                told = true;
                NotificationUtility.SendNotification(NotificationType.Warning, OfflineTerm(loss));
            }
        });
    }
}
