namespace Register.UI;

/// <summary>The registration form, as typed. A field that the screen does not have is null.</summary>
public class RegisterData
{
    /// <summary>The e-mail address.</summary>
    public string? Id;

    /// <summary>The full name.</summary>
    public string? Name;

    public string? FirstName;
    public string? LastName;
    public string? CompanyName;
    public string? Password;
    public string? Password2;

    /// <summary>The consent to the data-protection terms.</summary>
    public bool RgpdAccepted;
}
