using System.Reactive;
using System.Reactive.Concurrency;
using System.Reactive.Linq;
using Newtonsoft.Json.Linq;
using Orvelle.Common;
using Services.Datas;
using Stage;
using Stage.Streams;

namespace ServicesLocal.Datas;

public enum UnsentKind
{
    /// <summary>Answers put into the account as they are, replacing those it holds.</summary>
    AccountAnswers,

    /// <summary>Answers merged, when they are sent, into those that the account holds.</summary>
    MergedAccountAnswers,

    /// <summary>A new survey of a project.</summary>
    ProjectSurvey,

    /// <summary>The answers and the extension of a viewpoint survey that exists on the back end.</summary>
    ViewpointAnswers,

    /// <summary>The PNG picture of a viewpoint survey that exists on the back end.</summary>
    Picture,

    /// <summary>The placed activities, or the landmark, of a viewpoint survey that exists on the back end.</summary>
    ViewpointPoints,
}

/// <summary>
/// One request that a survey could not send yet. It holds answers, placed points and pictures, never a password or a token.
/// </summary>
public class UnsentItem
{
    public string Id { get; set; } = Guid.NewGuid().ToString("N");

    /// <summary>The items of one survey share it.</summary>
    public string Group { get; set; } = "";

    [Newtonsoft.Json.JsonConverter(typeof(Newtonsoft.Json.Converters.StringEnumConverter))]
    public UnsentKind Kind { get; set; }

    public string? ProjectId { get; set; }

    /// <summary>The viewpoint survey that the answers or the picture belong to.</summary>
    public string? SurveyId { get; set; }

    public List<Answer> Answers { get; set; } = [];

    public string? Extension { get; set; }

    /// <summary>For placed points: the activities, cast into the model, that replace the survey's.</summary>
    public List<SurveyActivity>? Activities { get; set; }

    /// <summary>For placed points: the landmark, cast into the model, that replaces the survey's.</summary>
    public SurveyLandmark? Landmark { get; set; }

    /// <summary>The PNG while it is in memory; it is kept in a file of its own, which <see cref="UnsentStore"/> reads.</summary>
    [Newtonsoft.Json.JsonIgnore]
    public byte[]? Picture { get; set; }

    /// <summary>Whether it may have reached the back end already: a request was sent, and no answer told what became of it.</summary>
    public bool Tried { get; set; }

    /// <summary>
    /// For a project survey: the account's surveys of the project that held the same answers before the first try, so that a
    /// new one among them can only be this one. Null until the back end has been asked.
    /// </summary>
    public List<string>? KnownSurveys { get; set; }

    [Newtonsoft.Json.JsonIgnore]
    public bool IsPicture => Kind == UnsentKind.Picture;

    /// <summary>
    /// Whether this process has found it in the user's file, or put it there: once it is gone from there, another process has
    /// sent or dropped it.
    /// </summary>
    [Newtonsoft.Json.JsonIgnore]
    public bool IsKept { get; internal set; }

    /// <summary>Whether these are newer points of the same survey's field as <paramref name="kept"/>, which must never land after them.</summary>
    public bool Replaces(UnsentItem kept) =>
        Kind == UnsentKind.ViewpointPoints && kept.Kind == UnsentKind.ViewpointPoints && kept.Id != Id && kept.SurveyId == SurveyId
        && (kept.Activities is null) == (Activities is null) && (kept.Landmark is null) == (Landmark is null);

    /// <summary>
    /// Takes what the file says of the item's sending. What the file holds that this version does not know stays in the file,
    /// which every keep writes back.
    /// </summary>
    internal void TakeStateOf(UnsentItem kept) => (Tried, KnownSurveys, IsKept) = (kept.Tried, kept.KnownSurveys, true);
}

/// <summary>Whether something is kept on the device, as what a survey sends or a login, and when the disk refused it, its error.</summary>
public readonly record struct Keeping(bool IsKept, Exception? Refusal = null)
{
    /// <summary>Kept, or nothing to keep.</summary>
    public static readonly Keeping Kept = new(true);

    /// <summary>
    /// The term of the message that says that it is not kept, or its form that tells of a device without room
    /// (<see cref="UnkeptFiles.Term"/>).
    /// </summary>
    public string NotKept(string term) => UnkeptFiles.Term(term, Refusal);

    internal static Keeping Of(string? accountId, IReadOnlyCollection<UnsentItem> items)
    {
        if (items.Count == 0)
            return Kept;
        if (string.IsNullOrEmpty(accountId))
            return new(false);

        try
        {
            UnsentStore.Keep(accountId, items);
            return Kept;
        }
        catch (Exception error) when (UnkeptFiles.IsWriteFailure(error))
        {
            Log.Warning($"What a survey sends cannot be kept on this device ({error.GetType().Name})");
            return new(false, error);
        }
    }
}

/// <summary>
/// What a user's surveys could not send yet, in a file of their own beside their projects, so that it outlives the run; a
/// picture lies in a folder of the same name. Only the account that gave it reads or sends it.
/// </summary>
/// <remarks>
/// Two processes may share the data folder, so each change loads, changes and saves the file while it holds a lock beside it.
/// The changes block on that lock and on the disk: call them off the main thread, or through their Rx forms.
/// </remarks>
public static class UnsentStore
{
    /// <summary>Begins the line logged when a request is not sent because its account has signed out.</summary>
    public const string NotSentAfterSignOut = "Not sent: the account that it belongs to is no longer signed in";

    /// <summary>How long a change waits for another process to let the file go.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(5);

    /// <summary>How long a send waits for another process's send to end: as long as one request with its re-login may last.</summary>
    private static readonly TimeSpan SendingPatience = TimeSpan.FromMinutes(4);

    /// <summary>The id comes from the server, so it is escaped to stay one file name.</summary>
    public static string PathOf(string accountId) => PathTools.Combine(StandardPaths.Storage, $"{NameOf(accountId)}.json");

    /// <summary>
    /// Everything kept for the account, the oldest first; pictures are read when they are sent. A file that cannot be read is
    /// moved aside and reads as nothing.
    /// </summary>
    public static List<UnsentItem> Load(string? accountId) => LoadAsWritten(accountId).Items;

    /// <summary>
    /// Adds the items, or replaces those with the same id, and drops the points that they replace (<see cref="UnsentItem.Replaces"/>).
    /// A picture's file is written before the list names it, and removed again when the list cannot be saved.
    /// </summary>
    /// <exception cref="IOException">The disk refused, or another process held the file too long.</exception>
    public static void Keep(string accountId, params IEnumerable<UnsentItem> items)
    {
        using var held = Hold(accountId);
        var (all, asWritten) = LoadAsWritten(accountId);
        var written = new List<string>();
        try
        {
            foreach (var item in items)
            {
                if (item.Picture is { } png && PictureOf(accountId, item) is var picture && !File.Exists(picture))
                {
                    AtomicFile.WriteAllBytes(picture, png);
                    written.Add(picture);
                }

                all.RemoveAll(item.Replaces);
                int index = all.FindIndex(kept => kept.Id == item.Id);
                if (index < 0)
                    all.Add(item);
                else
                    all[index] = item;
            }

            Save(accountId, all, asWritten);
        }
        catch (Exception error) when (UnkeptFiles.IsWriteFailure(error))
        {
            // No list names them, so nothing would ever send or delete them.
            written.ForEach(UnkeptFiles.RemovePartial);
            throw;
        }

        foreach (var item in items)
            item.IsKept = true;
    }

    /// <summary>
    /// Keeps the items when the disk allows it, and says whether they are kept; they can still be sent now, but what is not
    /// kept is lost once the user goes on. Nothing to keep counts as kept; nobody to keep it for does not.
    /// </summary>
    public static bool TryKeep(string? accountId, params IReadOnlyCollection<UnsentItem> items) =>
        Keeping.Of(accountId, items).IsKept;

    /// <summary><see cref="TryKeep"/> on the thread pool, with its outcome, and the disk's refusal, on the main thread.</summary>
    public static IObservable<Keeping> TryKeepRx(string? accountId, params IReadOnlyCollection<UnsentItem> items) =>
        Observable.Start(() => Keeping.Of(accountId, items), TaskPoolScheduler.Default).ObserveOnMainThread();

    /// <exception cref="IOException">The disk refused, or another process held the file too long.</exception>
    public static void Forget(string accountId, params IEnumerable<string> ids)
    {
        var gone = ids.ToHashSet();
        using var held = Hold(accountId);
        var (all, asWritten) = LoadAsWritten(accountId);
        var pictures = all.FindAll(item => item.IsPicture && gone.Contains(item.Id));
        if (all.RemoveAll(item => gone.Contains(item.Id)) == 0)
            return;

        // After the list, so that it never names a picture that is gone.
        Save(accountId, all, asWritten);
        foreach (var picture in pictures.Where(picture => File.Exists(PictureOf(accountId, picture))))
            File.Delete(PictureOf(accountId, picture));
        var folder = PathTools.Combine(StandardPaths.Storage, NameOf(accountId));
        if (Directory.Exists(folder) && !Directory.EnumerateFileSystemEntries(folder).Any())
            Directory.Delete(folder);
    }

    /// <summary>
    /// Forgets the items on the thread pool, and completes on the main thread. When the disk refuses, that is only logged: the
    /// items are offered again, and sending them again finds what has arrived.
    /// </summary>
    public static IObservable<Unit> TryForgetRx(string accountId, params IReadOnlyCollection<string> ids) =>
        Observable.Start(() =>
            {
                try
                {
                    Forget(accountId, ids);
                }
                catch (Exception error) when (error is IOException or UnauthorizedAccessException)
                {
                    Log.Warning($"What a survey has sent cannot be taken out of what is kept on this device ({error.GetType().Name})");
                }
            }, TaskPoolScheduler.Default)
            .ObserveOnMainThread();

    /// <summary>
    /// Runs the send of the item, and forgets it once the send completes, while this process alone sends for the account: the
    /// lock is shared with the other processes on the data folder, and waited for on the thread pool. Under it the item is read
    /// again from the file and takes the file's state (whether it was tried, and what was found then), so that a copy loaded
    /// before another process sent it cannot send it blindly once more. An item that was kept and is gone from the file has
    /// been sent or dropped by another process, and is not sent again; one that could not be kept is sent as it is.
    /// A send outlives the screen that started it: dropping the subscription stops the wait for the lock, or what the subscriber
    /// hears, never the send under way, which runs to its end holding the lock, and forgets the item when it succeeds. So a send
    /// of the same item again, or of newer points of the same field, from this process or another, comes after it and finds
    /// what it delivered. Nothing is sent once the account has signed out (<see cref="InTurnRx{T}"/>); the item stays kept.
    /// </summary>
    /// <param name="send">Subscribed on the main thread.</param>
    /// <returns>What the send gives, and its end or failure, on the main thread.</returns>
    public static IObservable<Unit> SendOnceRx(SessionData session, string accountId, UnsentItem item, Func<IObservable<Unit>> send) =>
        WhileSendingRx(session, accountId, () => Current(accountId, item), kept =>
        {
            if (kept is null)
            {
                Log.Info("A kept item has been sent or dropped by another process; it is not sent again");
                return Observable.Empty<Unit>();
            }

            if (!ReferenceEquals(kept, item))
                item.TakeStateOf(kept);
            return send().Concat(Observable.Defer(() => TryForgetRx(accountId, item.Id)).IgnoreElements());
        });

    /// <summary>
    /// Runs a change of the account that is not kept, such as its names or its password, in turn with the account's other sends,
    /// under the same lock and with the same rule: the change whose wait was left keeps the lock until its request ends, so that
    /// a newer change of the same account, from this process or another, lands after it and not before. Never call it inside a
    /// send that holds the lock, which would wait for itself.
    /// </summary>
    /// <remarks>
    /// The lock may come long after the screen that asked was left, and every request goes with the token of the session that
    /// asked it: under the lock nothing is asked unless the session is still the account's, so that a left change never goes in
    /// the next person's name. One asked just before a sign-out may still leave after it, in the name of the account.
    /// Without an account the request goes at once, and only while nobody is signed in.
    /// </remarks>
    /// <param name="send">Subscribed on the main thread.</param>
    /// <returns>What the send gives, and its end or failure, on the main thread; <see cref="InvalidOperationException"/> when the
    /// session is no longer the account's.</returns>
    public static IObservable<T> InTurnRx<T>(SessionData session, string? accountId, Func<IObservable<T>> send) =>
        string.IsNullOrEmpty(accountId)
            ? Observable.Defer(() => IsSignedIn(session, null) ? send() : NotSent<T>())
            : WhileSendingRx(session, accountId, () => Unit.Default, _ => send());

    /// <summary>
    /// The one road of every request sent under the account's send lock: reads <paramref name="find"/> on the thread pool once
    /// the lock is held, then, on the main thread, sends only while the session is still the account's. A lock that the disk
    /// refuses does not stop the send, which then goes unlocked: an answer lost is worse than one that another process may send too.
    /// </summary>
    private static IObservable<T> WhileSendingRx<TFound, T>(
        SessionData session, string accountId, Func<TFound> find, Func<TFound, IObservable<T>> send) =>
        FileLock.WhileHeldRx(SendingLockOf(accountId), SendingPatience, () =>
                Observable.Return(find()).ObserveOnMainThread().SelectMany(found =>
                    IsSignedIn(session, accountId) ? send(found) : NotSent<T>()),
                unlockedWhenRefused: true)
            .ObserveOnMainThread();     // also the lock's own failure, which comes on the thread pool

    /// <summary>Whether the session is the account's, or nobody's for none. Read it on the main thread.</summary>
    private static bool IsSignedIn(SessionData session, string? accountId) =>
        session.Account?.Id is var signedIn && (string.IsNullOrEmpty(accountId) ? signedIn is null : signedIn == accountId);

    private static IObservable<T> NotSent<T>()
    {
        Log.Info(NotSentAfterSignOut);
        return Observable.Throw<T>(new InvalidOperationException(NotSentAfterSignOut));
    }

    /// <summary>The group of what is kept of the viewpoint survey, so that it is offered as one survey; none when nothing is.</summary>
    public static string? GroupOf(string? accountId, string? surveyId) => surveyId is null
        ? null
        : Load(accountId).Find(item => !item.IsPicture && item.SurveyId == surveyId && item.Group is not "")?.Group;

    public static bool HasPicture(string accountId, UnsentItem item) => item.Picture is not null || File.Exists(PictureOf(accountId, item));

    /// <summary>The kept PNG of a picture. Blocks on the disk, so keep it off the main thread.</summary>
    public static byte[] ReadPicture(string accountId, UnsentItem item) => File.ReadAllBytes(PictureOf(accountId, item));

    private static string PictureOf(string accountId, UnsentItem item) =>
        PathTools.Combine(StandardPaths.Storage, NameOf(accountId), $"{Uri.EscapeDataString(item.Id)}.png");

    private static string SendingLockOf(string accountId) => Path.ChangeExtension(PathOf(accountId), ".sending.lock");

    private static string NameOf(string accountId) => $"Unsent{Uri.EscapeDataString(accountId)}";

    /// <summary>
    /// What the file holds now of the item: null once it is gone from there, the item itself while the file has never held it
    /// or cannot be read, since a failed reading proves nothing. Reads the disk; the file is left as it is in any case.
    /// </summary>
    private static UnsentItem? Current(string accountId, UnsentItem item)
    {
        try
        {
            var path = PathOf(accountId);
            var all = File.Exists(path) ? LocalJsonFile.Parse<List<UnsentItem?>>(File.ReadAllText(path)) : [];
            return all?.Find(kept => kept?.Id == item.Id) ?? (item.IsKept ? null : item);
        }
        catch (Exception error) when (error is Newtonsoft.Json.JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"What is kept cannot be read again before a send ({error.GetType().Name}); the item is sent as this process knows it");
            return item;
        }
    }

    /// <summary>The lock on the account's file, held from its load to its save.</summary>
    private static FileStream Hold(string accountId) => FileLock.Hold(Path.ChangeExtension(PathOf(accountId), ".lock"), Patience);

    /// <summary>The items, and the file's own form, in which a newer version may have written more than this one knows.</summary>
    private static (List<UnsentItem> Items, JToken? AsWritten) LoadAsWritten(string? accountId)
    {
        if (string.IsNullOrEmpty(accountId))
            return ([], null);

        var all = LocalJsonFile.Read<List<UnsentItem>>(PathOf(accountId), out var asWritten)?.FindAll(item => item is not null) ?? [];
        all.ForEach(item => item.IsKept = true);
        return (all, asWritten);
    }

    /// <param name="asWritten">What the file held when it was loaded under the same hold.</param>
    private static void Save(string accountId, List<UnsentItem> items, JToken? asWritten)
    {
        if (items.Count > 0)
        {
            LocalJsonFile.Write(PathOf(accountId), items, asWritten);
            return;
        }

        File.Delete(PathOf(accountId));
    }
}
