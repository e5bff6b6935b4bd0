using System.Reactive.Linq;
using System.Reactive.Threading.Tasks;
using Agorion.Api;
using Agorion.Client;
using Stage;

namespace Services;

/// <summary>
/// The one road to a back end: its operations, the login, and the calling forms that run an operation off the main thread and
/// log in again once when it is refused with 401.
/// </summary>
/// <example><c>service.CallRx(() => service.Account.GetAccountItemAsync(id))</c></example>
public sealed partial class Service
{
    private readonly Lock loginGate = new();

    // Logs in anew at each subscription. It is the only holder of the password.
    private volatile IObservable<string>? rxRelogin;

    /// <summary>The credential dropped at the server's refusal, until the next login or logout.</summary>
    private IObservable<string>? refused;

    // One person's time signed in: a login starts a new one, a logout ends it, and a login with the session's own token (the
    // same account's changed credential) goes on in it. A refused call is repeated only in the session that it was sent in.
    private volatile object? session;

    public Service(string server) : this(new Configuration { BasePath = server }) => Log.Info(Configuration.ToDebugReport());

    private Service(Configuration config)
    {
        this.config = config;
        Account = new AccountApi(config);
        AccountPasswordRequest = new AccountPasswordRequestApi(config);
        AccountPasswordUpdate = new AccountPasswordUpdateApi(config);
        ActivityDomain = new ActivityDomainApi(config);
        ActivityType = new ActivityTypeApi(config);
        MainProject = new MainProjectApi(config);
        MediaObject = new MediaObjectApi(config);
        Project = new ProjectApi(config);
        ProjectSurvey = new ProjectSurveyApi(config);
        Question = new QuestionApi(config);
        Setting = new SettingApi(config);
        Trajectory = new TrajectoryApi(config);
        ViewpointSurvey = new ViewpointSurveyApi(config);
    }

    public Configuration config { get; }
    public IAccountApi Account { get; }
    public IAccountPasswordRequestApi AccountPasswordRequest { get; }
    public IAccountPasswordUpdateApi AccountPasswordUpdate { get; }
    public IActivityDomainApi ActivityDomain { get; }
    public IActivityTypeApi ActivityType { get; }
    public IMainProjectApi MainProject { get; }
    public IMediaObjectApi MediaObject { get; }
    public IProjectApi Project { get; }
    public IProjectSurveyApi ProjectSurvey { get; }
    public IQuestionApi Question { get; }
    public ISettingApi Setting { get; }
    public ITrajectoryApi Trajectory { get; }
    public IViewpointSurveyApi ViewpointSurvey { get; }

    /// <summary>
    /// Raised, on the thread of the call, when the server has refused the credential of a re-login (400 or 401): the password
    /// was changed elsewhere, or the address. The credential is dropped before, so later calls report their 401 at once; the
    /// refused call's own error comes after.
    /// </summary>
    public event Action? CredentialRefused;

    /// <summary>
    /// Whether the credential that the server refused last is still the session's: no login or logout has come since. Ask it
    /// where the refusal is acted on later, so that a login that lands in between is not ended with it.
    /// </summary>
    public bool HoldsRefusedCredential
    {
        get
        {
            lock (loginGate)
                return refused is not null;
        }
    }

    /// <summary>Blank while nobody is logged in.</summary>
    public string? bearerToken { get; private set; }

    /// <summary>Whether the server has answered a login itself with a refusal, rather than failed to answer.</summary>
    public static bool IsRefusal(Exception? error) => error is ApiException { ErrorCode: 400 or 401 };

    /// <summary>Keeps the credential for later re-logins, also when this login fails, and logs in.</summary>
    /// <param name="token">When given, it is returned as it is: nothing is sent or installed until a call is refused.</param>
    /// <param name="cancellation">Not passed on: the same request serves the re-logins, which outlive the caller.</param>
    /// <returns>The bearer token.</returns>
    public Task<string> LoginAsync(
        string? email, string? password, string? token = null, CancellationToken cancellation = default)
    {
        var credential = new Credential { email = email, password = password };
        IObservable<string>? login = null;
        login = Observable.FromAsync(() => LoginAsync(credential, login!));
        lock (loginGate)
        {
            if (token is null || token != bearerToken || session is null)
                session = new object();
            (rxRelogin, refused) = (login, null);
        }

        return token is null ? login.ToTask() : Task.FromResult(token);
    }

    /// <summary>Every request from now on carries the token; none does after a null or empty one.</summary>
    public void SetBearerToken(string? bearerToken)
    {
        lock (loginGate)
        {
            this.bearerToken = bearerToken;
            config.ApiClient.RestClient.Authenticator =
                string.IsNullOrEmpty(bearerToken) ? null : new BearerAuthenticator(bearerToken);
        }
    }

    /// <summary>Forgets the token and the credential.</summary>
    public void Logout()
    {
        lock (loginGate)
        {
            SetBearerToken(null);
            (rxRelogin, refused, session) = (null, null, null);
        }
    }

    /// <summary>Asks the server whether it takes this credential, and signs nobody in: nothing is kept or installed.</summary>
    /// <returns>The bearer token, which nothing uses.</returns>
    public Task<string> CheckCredentialAsync(string? email, string? password) =>
        RequestTokenAsync(new Credential { email = email, password = password });

    private async Task<string> LoginAsync(Credential credential, IObservable<string> login)
    {
        var token = await RequestTokenAsync(credential).ConfigureAwait(false);
        lock (loginGate)
        {
            // An answer that comes after a logout, or after somebody else's login, must not bring this user back.
            if (rxRelogin == login)
                SetBearerToken(token);
        }

        return token;
    }

    // It goes with the token that the client holds, as any request does: on a re-login, the refused one.
    private async Task<string> RequestTokenAsync(Credential credential)
    {
        var client = config.ApiClient;
        var body = client.Serialize(credential);
        var response = await client
            .CallApiAsync("/authentication_token", HttpVerb.Post, [], body, [], [], [], [], "application/json")
            .ConfigureAwait(false);
        if (Configuration.DefaultExceptionFactory("Authentication", response) is { } error)
            throw error;
        if (client.Deserialize(response, typeof(Bearer)) is not Bearer { token: { Length: > 0 } token })
            throw new ApiException(500, "The answer to the login holds no token.");

        return token;
    }

    // Not a record, whose text form would print the password.
    private sealed class Credential
    {
        public string? email { get; init; }
        public string? password { get; init; }
    }

    private sealed class Bearer
    {
        public string? token { get; init; }
    }
}
