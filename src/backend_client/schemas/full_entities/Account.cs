using Newtonsoft.Json;

namespace Agorion.Model;

/// <summary>An account with its relations nested in full.</summary>
public sealed class Account(
    int registerType = 0,
    bool rgpdAccepted = false,
    bool rgpdToAccept = false,
    bool deletingRequested = false,
    string? email = null,
    string? password = null,
    string? oldPassword = null,
    DateTime createdAt = default,
    DateTime updatedAt = default,
    DateTime lastSeen = default,
    DateTime birthdate = default,
    string? lastName = null,
    string? firstName = null,
    string? username = null,
    string? fullName = null,
    string? companyName = null,
    bool isSubscribed = false,
    DateTime rgpdAcceptedAt = default,
    DateTime rgpdEmailSentAt = default,
    List<Project>? ownedProjects = null,
    List<string>? roles = null,
    List<string>? role = null,
    string? salt = null,
    List<Token>? tokens = null,
    MediaObject? image = null,
    MediaObject? companyImage = null,
    List<Answer>? answers = null,
    string? extension = null)
    : SchemaModel<Account>
{
    public int RegisterType { get; set; } = registerType;
    public bool RgpdAccepted { get; set; } = rgpdAccepted;
    public bool RgpdToAccept { get; set; } = rgpdToAccept;
    public bool DeletingRequested { get; set; } = deletingRequested;
    [JsonProperty] public string? Id { get; private set; }
    public string? Email { get; set; } = email;
    public string? Password { get; set; } = password;
    public string? OldPassword { get; set; } = oldPassword;
    public DateTime CreatedAt { get; set; } = createdAt;
    public DateTime UpdatedAt { get; set; } = updatedAt;
    public DateTime LastSeen { get; set; } = lastSeen;
    public DateTime Birthdate { get; set; } = birthdate;
    public string? LastName { get; set; } = lastName;
    public string? FirstName { get; set; } = firstName;
    public string? Username { get; set; } = username;
    public string? FullName { get; set; } = fullName;
    public string? CompanyName { get; set; } = companyName;
    public bool IsSubscribed { get; set; } = isSubscribed;
    public DateTime RgpdAcceptedAt { get; set; } = rgpdAcceptedAt;
    public DateTime RgpdEmailSentAt { get; set; } = rgpdEmailSentAt;
    public List<Project>? OwnedProjects { get; set; } = ownedProjects;
    public List<string>? Roles { get; set; } = roles;
    public List<string>? Role { get; set; } = role;
    public string? Salt { get; set; } = salt;
    [JsonProperty] public DateTime DeletingRequestedAt { get; private set; }
    public List<Token>? Tokens { get; set; } = tokens;
    public MediaObject? Image { get; set; } = image;
    public MediaObject? CompanyImage { get; set; } = companyImage;
    public List<Answer>? Answers { get; set; } = answers;
    public string? Extension { get; set; } = extension;
}

/// <summary>An access token of an account.</summary>
public sealed class Token(
    string? code = null,
    IriReference? account = null,
    string? ipCreator = null,
    string? clientNameCreator = null,
    string? clientVersionCreator = null,
    string? name = null,
    int maxUse = 0,
    DateTime lastUsedAt = default,
    DateTime expireAt = default,
    List<string>? capabilities = null,
    List<string>? capability = null)
    : SchemaModel<Token>
{
    [JsonProperty] public string? Id { get; private set; }
    public string? Code { get; set; } = code;
    public IriReference? Account { get; set; } = account;
    public string? IpCreator { get; set; } = ipCreator;
    public string? ClientNameCreator { get; set; } = clientNameCreator;
    public string? ClientVersionCreator { get; set; } = clientVersionCreator;
    public string? Name { get; set; } = name;
    public int MaxUse { get; set; } = maxUse;
    [JsonProperty] public int NbUse { get; private set; }
    public DateTime LastUsedAt { get; set; } = lastUsedAt;
    public DateTime ExpireAt { get; set; } = expireAt;
    public List<string>? Capabilities { get; set; } = capabilities;
    public List<string>? Capability { get; set; } = capability;
}
