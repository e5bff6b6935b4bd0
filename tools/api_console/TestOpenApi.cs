using Orvelle.Common;
using Orvelle.Common.Serialization;
using Services;
using Services.Datas;
using Stage;
using Account = Services.Datas.Account;
using MainProject = Services.Datas.MainProject;
using Project = Services.Datas.Project;
using Question = Services.Datas.Question;
using Trajectory = Services.Datas.Trajectory;

namespace Agorion.ApiConsole;

/// <summary>
/// The maintenance console: every back-end operation by hand on one sample record per resource, whole collections in one
/// array per resource, checkups and one-off fixes, all against one of four configured back ends. It reports to the log only.
/// </summary>
/// <remarks>
/// Operations are neither queued nor serialised. They run on the main thread up to each back-end call and again after it, so
/// overlapping runs write the fields in the order in which they finish.
/// </remarks>
public sealed partial class TestOpenApi : Component
{
    private const int TextureSide = 256;

    /// <summary>The four back ends, by index: production, test, development and lab. Each is a setting.</summary>
    public static IReadOnlyList<string?> servers =>
        [.. Enumerable.Range(0, ConsoleSettings.ServerKeys.Count).Select(ConsoleSettings.Server)];

    /// <summary>Read once, when the component is created.</summary>
    public int server = ConsoleSettings.Development;

    public Service service = null!;

    /// <summary>While true, the checkups delete or write back the records that fail.</summary>
    private bool shouldClean;

    /// <summary>The arrays that a List filled from a listing that the client left records out of, with what was listed.</summary>
    private readonly System.Runtime.CompilerServices.ConditionalWeakTable<object, string> partialListings = new();

    /// <summary>The file that uploads send; empty sends the debug texture as PNG.</summary>
    public string? path = "";

    /// <summary>Of the test account: a setting, empty while it is unset. Never kept with the component, never logged.</summary>
    [NotAuthored]
    public string? password = ConsoleSettings.TestPassword;

    /// <summary>What uploads send while <see cref="path"/> is empty, and the picture of the last media download.</summary>
    public Texture2D texture = null!;

    public Account? account = new();
    public ActivityDomain? activityDomain = new();
    public ActivityType? activityType = new();
    public MainProject? mainProject = new();
    public Media? media = new();
    public ProjectSurvey? projectSurvey = new();
    public Project? project = new();
    public Question? question = new();
    public Setting? setting = new();
    public Trajectory? trajectory = new();
    public ViewpointSurvey? viewpointSurvey = new();

    public Account[] accounts = [];
    public ActivityDomain[] activityDomains = [];
    public ActivityType[] activityTypes = [];
    public MainProject[] mainProjects = [];
    public Media[] medias = [];
    public ProjectSurvey[] projectSurveys = [];
    public Project[] projects = [];
    public Question[] questions = [];
    public Setting[] settings = [];
    public Trajectory[] trajectories = [];
    public ViewpointSurvey[] viewpointSurveys = [];

    private CancellationTokenSource? tokenSource;

    internal string? codeAccountPasswordRequest;

    /// <summary>The names that a project may give its view modes.</summary>
    private readonly List<string> viewmodes = [.. Enum.GetNames<ViewModes>()];

    private const Serializer.Format format = Serializer.Format.FullJson;

    public string? pathAndroid = "";
    public string? pathiOS = "";
    public string? pathWin = "";

    /// <summary>Fails once the component has been disabled, as the released source does.</summary>
    public CancellationToken cancellationToken => tokenSource is { } source
        ? source.Token
        : throw new ObjectDisposedException(nameof(tokenSource), "The console is not enabled.");

    /// <summary>Whether the checkups delete or write back the records that fail.</summary>
    internal bool ShouldClean
    {
        get => shouldClean;
        set => shouldClean = value;
    }

    /// <summary>The sample account's address becomes the user's own name under the test suffix.</summary>
    public void ResetTestAccount()
    {
        account ??= new Account();
        account.Email = Environment.UserName + ConsoleSettings.MailSuffix;
    }

    protected override void OnCreated() => Initialize();

    protected override void OnEnabled() => tokenSource = new CancellationTokenSource();

    protected override void OnDisabled()
    {
        tokenSource?.Cancel();
        tokenSource?.Dispose();
        Keep();
        FinishKeeping();
    }

    protected override void OnApplicationQuit()
    {
        Keep();
        FinishKeeping();
    }

    protected override void OnDestroyed() => ConsoleLog.Dispose();

    protected override void OnGui() => DrawConsole();

    /// <summary>Makes the service for the chosen back end and paints the debug pattern.</summary>
    public void Initialize()
    {
        ArgumentOutOfRangeException.ThrowIfNegative(server);
        ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual(server, servers.Count);
        var address = servers[server] ?? throw new InvalidOperationException(
            $"No address is set for server {server}: set {ConsoleSettings.ServerKeys[server]}.");
        service = new Service(address);
        texture = new Texture2D(TextureSide, TextureSide, mipmaps: false);
        var pixels = new Color32[TextureSide * TextureSide];
        for (var i = 0; i < pixels.Length; i++)
            pixels[i] = ColorHelper.GetColor(i);
        texture.SetPixels32(pixels);
        texture.Apply();
    }

    /// <summary>What an upload sends: the file at <see cref="path"/>, or the debug texture as PNG. The caller owns it.</summary>
    public Stream GetFile() => string.IsNullOrEmpty(path)
        ? new MemoryStream(texture.EncodeToPng(), writable: false)
        : File.OpenRead(path);

    /// <summary>Shows a downloaded picture in the debug texture, and closes the stream.</summary>
    public void DebugTex(Stream stream)
    {
        using (stream)
        {
            var length = checked((int)stream.Length);
            Log.Info(length);
            var buffer = new byte[length];
            stream.ReadExactly(buffer);
            texture.LoadImage(buffer);
        }
    }
}
