using Newtonsoft.Json;
using CreateBody = Agorion.Model.AccountAccountregister;
using IModelWithId = Agorion.Model.IModelWithId;
using ReadModel = Agorion.Model.AccountIdsAccountoutput;
using UpdateBody = Agorion.Model.AccountAccountupdate;

namespace Services.Datas;

public class Account : IModelWithId, IServiceData<Account, ReadModel, CreateBody, UpdateBody>
{
    private ExtensionClass extensionClass = new();
    private string? extensionRead;
    private DateTime? birthdate;

    [JsonProperty("email")] public string? Email { get; set; }
    [JsonProperty("id")] public string? Id { get; set; }
    [JsonProperty("roles")] public List<string> Roles { get; set; } = [];
    [JsonProperty("registerType")] public AccountRegisterType RegisterType { get; set; }
    [JsonProperty("createdAt")] public DateTime CreatedAt { get; set; }
    [JsonProperty("updatedAt")] public DateTime UpdatedAt { get; set; }
    [JsonProperty("lastSeen")] public DateTime LastSeen { get; set; }
    [JsonProperty("firstName")] public string? FirstName { get; set; }
    [JsonProperty("lastName")] public string? LastName { get; set; }
    [JsonProperty("fullName")] public string? FullName { get; set; }
    [JsonProperty("companyName")] public string? CompanyName { get; set; }
    /// <summary>
    /// The back end reads an account without a birth date with the first day of the calendar; that day is held as none, so
    /// that no body sends it back as a date.
    /// </summary>
    [JsonProperty("birthdate")]
    public DateTime? Birthdate
    {
        get => birthdate;
        set => birthdate = value?.Year == 1 ? null : value;
    }

    /// <summary>Deprecated.</summary>
    [JsonProperty("isSubscribed")] public bool IsSubscribed { get; set; }

    /// <summary>The user has accepted the data-protection terms.</summary>
    [JsonProperty("rgpdAccepted")] public bool RgpdAccepted { get; set; }

    /// <summary>Deprecated.</summary>
    [JsonProperty("rgpdToAccept")] public bool RgpdToAccept { get; set; }

    /// <summary>Deprecated.</summary>
    [JsonProperty("rgpdAcceptedAt")] public DateTime RgpdAcceptedAt { get; set; }

    [JsonProperty("deletingRequestedAt")] public DateTime DeletingRequestedAt { get; set; }
    [JsonProperty("deletingRequested")] public bool DeletingRequested { get; set; }
    [JsonProperty("image")] public MediaObjectId? Image { get; set; }
    [JsonProperty("companyImage")] public MediaObjectId? CompanyImage { get; set; }

    /// <summary>The answers to the questions about the user.</summary>
    [JsonProperty("answers")] public List<Answer> Answers { get; set; } = [];

    /// <summary>
    /// The extension record as the JSON text that the back end keeps for it. Members that this record does not know are sent
    /// back as they were read.
    /// </summary>
    [JsonProperty("extension")]
    public string? Extension
    {
        get => ExtensionText.Write(extensionClass, ExtensionClass.JsonSettings, extensionRead);
        set
        {
            extensionClass = ExtensionText.Read<ExtensionClass>(value, ExtensionClass.JsonSettings);
            extensionRead = value;
        }
    }

    [JsonIgnore]
    public AccountRolesFlags RolesFlags
    {
        get => FlagNames.Read<AccountRolesFlags>(Roles);
        set => FlagNames.Write(Roles, value);
    }

    public override string ToString() => $"<Account id=\"{Id}\" email=\"{Email}\" />";

    public class ExtensionClass
    {
        public static readonly JsonSerializerSettings JsonSettings = ExtensionText.AbsentIsDefault;
    }
}
