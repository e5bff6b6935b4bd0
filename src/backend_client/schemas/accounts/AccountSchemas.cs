/*
 * Models an account in three forms: the record that is read, the body of a registration and the
 * body of an update. Each form has its own answer class over AnswerSchema, so answers must be
 * rebuilt to pass from one form to another. The record uses plain values, with false, 0 or
 * 0001-01-01 for what the answer lacks; the bodies use nullable ones, since the client's
 * JsonConvert drops null members. Passwords occur only in the bodies.
 */
using Newtonsoft.Json;

namespace Agorion.Model;

/// <summary>An account as it is read.</summary>
public sealed class AccountIdsAccountoutput(
    List<string>? roles = null,
    int registerType = 0,
    string? email = null,
    DateTime createdAt = default,
    DateTime updatedAt = default,
    DateTime lastSeen = default,
    string? lastName = null,
    string? firstName = null,
    string? fullName = null,
    DateTime birthdate = default,
    string? companyName = null,
    bool isSubscribed = false,
    bool rgpdAccepted = false,
    bool rgpdToAccept = false,
    DateTime rgpdAcceptedAt = default,
    bool deletingRequested = false,
    IriReference? image = null,
    IriReference? companyImage = null,
    List<AnswerIdsAccountoutput>? answers = null,
    string? extension = null)
    : SchemaModel<AccountIdsAccountoutput>, IModelWithId
{
    [JsonProperty] public string? Id { get; private set; }
    /// <summary>
    /// Compared in order, since SchemaModel walks lists item by item: the roles A, B differ from B,
    /// A.
    /// </summary>
    public List<string>? Roles { get; set; } = roles;
    public int RegisterType { get; set; } = registerType;
    public string? Email { get; set; } = email;
    public DateTime CreatedAt { get; set; } = createdAt;
    public DateTime UpdatedAt { get; set; } = updatedAt;
    public DateTime LastSeen { get; set; } = lastSeen;
    public string? LastName { get; set; } = lastName;
    public string? FirstName { get; set; } = firstName;
    public string? FullName { get; set; } = fullName;
    public DateTime Birthdate { get; set; } = birthdate;
    public string? CompanyName { get; set; } = companyName;
    public bool IsSubscribed { get; set; } = isSubscribed;
    public bool RgpdAccepted { get; set; } = rgpdAccepted;
    public bool RgpdToAccept { get; set; } = rgpdToAccept;
    public DateTime RgpdAcceptedAt { get; set; } = rgpdAcceptedAt;
    /// <summary>
    /// Unlike the flag below, this cannot be given by a caller: the setter is private and only
    /// decoding fills it.
    /// </summary>
    [JsonProperty] public DateTime DeletingRequestedAt { get; private set; }
    public bool DeletingRequested { get; set; } = deletingRequested;
    /// <summary>
    /// Converts implicitly from and to text: assigning "/api/media_objects/42" makes a reference,
    /// from which IriReference.IdOf gives 42.
    /// </summary>
    public IriReference? Image { get; set; } = image;
    public IriReference? CompanyImage { get; set; } = companyImage;
    public List<AnswerIdsAccountoutput>? Answers { get; set; } = answers;
    public string? Extension { get; set; } = extension;
}

public sealed class AnswerIdsAccountoutput : AnswerSchema<AnswerIdsAccountoutput>
{
    /// <summary>
    /// The question can be passed as text; a blank one converts to null before it reaches the base
    /// constructor.
    /// </summary>
    public AnswerIdsAccountoutput(IriReference? question = null, List<float>? choices = null, string? freeText = null)
        : base(question, choices, freeText) { }

    /// <summary>
    /// The attribute sends decoding here, so the base constructor with three arguments is not run
    /// for an answer that is read.
    /// </summary>
    [JsonConstructor]
    private AnswerIdsAccountoutput() { }
}

/// <summary>The body of a registration.</summary>
public sealed class AccountAccountregister(
    List<string>? roles = null,
    int? registerType = null,
    string? email = null,
    string? password = null,
    string? lastName = null,
    string? firstName = null,
    string? fullName = null,
    DateTime? birthdate = null,
    string? companyName = null,
    bool? rgpdAccepted = null,
    bool? rgpdToAccept = null,
    List<AnswerAccountregister>? answers = null,
    string? extension = null)
    : SchemaModel<AccountAccountregister>
{
    public List<string>? Roles { get; set; } = roles;
    public int? RegisterType { get; set; } = registerType;
    public string? Email { get; set; } = email;
    /// <summary>
    /// SchemaModel leaves this blank in ToString because it matches the property name exactly; a
    /// rename would put the password into logged text. ToJson writes it in full.
    /// </summary>
    public string? Password { get; set; } = password;
    public string? LastName { get; set; } = lastName;
    public string? FirstName { get; set; } = firstName;
    public string? FullName { get; set; } = fullName;
    /// <summary>
    /// Null means not given and is left out, whereas default(DateTime) would be sent as a date in
    /// year 1.
    /// </summary>
    public DateTime? Birthdate { get; set; } = birthdate;
    public string? CompanyName { get; set; } = companyName;
    public bool? RgpdAccepted { get; set; } = rgpdAccepted;
    public bool? RgpdToAccept { get; set; } = rgpdToAccept;
    public List<AnswerAccountregister>? Answers { get; set; } = answers;
    public string? Extension { get; set; } = extension;
}

public sealed class AnswerAccountregister : AnswerSchema<AnswerAccountregister>
{
    public AnswerAccountregister(IriReference? question = null, List<float>? choices = null, string? freeText = null)
        : base(question, choices, freeText) { }

    [JsonConstructor]
    private AnswerAccountregister() { }
}

/// <summary>The body that updates an account; it carries only what is set.</summary>
public sealed class AccountAccountupdate(
    List<string>? roles = null,
    int? registerType = null,
    string? email = null,
    string? password = null,
    string? oldPassword = null,
    string? lastName = null,
    string? firstName = null,
    string? fullName = null,
    DateTime? birthdate = null,
    string? companyName = null,
    bool? rgpdAccepted = null,
    bool? rgpdToAccept = null,
    bool? deletingRequested = null,
    List<AnswerAccountupdate>? answers = null,
    string? extension = null)
    : SchemaModel<AccountAccountupdate>
{
    /// <summary>
    /// Null is not sent, so it cannot ask for the roles to be emptied; an empty list is written as
    /// [].
    /// </summary>
    public List<string>? Roles { get; set; } = roles;
    public int? RegisterType { get; set; } = registerType;
    public string? Email { get; set; } = email;
    /// <summary>
    /// The new password, while OldPassword holds the current one. ToString blanks both by their
    /// exact names.
    /// </summary>
    public string? Password { get; set; } = password;

    /// <summary>The current password: needed to change the e-mail or the password, and to ask for deletion.</summary>
    public string? OldPassword { get; set; } = oldPassword;

    public string? LastName { get; set; } = lastName;
    public string? FirstName { get; set; } = firstName;
    public string? FullName { get; set; } = fullName;
    public DateTime? Birthdate { get; set; } = birthdate;
    public string? CompanyName { get; set; } = companyName;
    public bool? RgpdAccepted { get; set; } = rgpdAccepted;
    public bool? RgpdToAccept { get; set; } = rgpdToAccept;
    /// <summary>
    /// False is sent and null is not, so leave it null unless the update is about deletion.
    /// </summary>
    public bool? DeletingRequested { get; set; } = deletingRequested;
    public List<AnswerAccountupdate>? Answers { get; set; } = answers;
    public string? Extension { get; set; } = extension;
}

public sealed class AnswerAccountupdate : AnswerSchema<AnswerAccountupdate>
{
    /// <summary>
    /// Choices are compared as exact floats and in order, and a null list is not equal to an empty
    /// one.
    /// </summary>
    public AnswerAccountupdate(IriReference? question = null, List<float>? choices = null, string? freeText = null)
        : base(question, choices, freeText) { }

    [JsonConstructor]
    private AnswerAccountupdate() { }
}
