/*
 * Supplies the e-mail form with its checks and terms; the base class runs them on confirmation,
 * and moves to the sending state only if none fails.
 */
using AppUser.UI;

namespace AppUser.States;

public class UpdateLoginState : AbstractSecureUpdateState;

/// <summary>Asks for a new e-mail address. The back end judges its form.</summary>
public class UpdateLoginStateInstance : AbstractSecureUpdateStateInstance<UpdateLoginState>
{
    protected override string ErrorTerms => "Account/UpdateLogin/Error";

    protected override IEnumerable<string> FindErrors(UpdateSecurenData record)
    {
        // The checks are independent: with all three fields equally empty, the first two fail and
        // the third passes. The comparison minds case, so "Ann" and "ann" differ.
        if (string.IsNullOrEmpty(record.Password))
            yield return "Account/UpdateLogin/Error/NoPassword";
        if (string.IsNullOrEmpty(record.Data))
            yield return "Account/UpdateLogin/Error/NoLogin";
        if (record.Data != record.ConfirmData)
            yield return "Account/UpdateLogin/Error/NotSameLogin";
    }
}
