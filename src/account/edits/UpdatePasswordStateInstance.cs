/*
 * Supplies the password form with its checks and terms; the base class shows the failures
 * together, or passes the record on to the state that sends it.
 */
using AppUser.UI;

namespace AppUser.States;

public class UpdatePasswordState : AbstractSecureUpdateState;

public class UpdatePasswordStateInstance : AbstractSecureUpdateStateInstance<UpdatePasswordState>
{
    protected override string ErrorTerms => "Account/UpdatePassword/Error";

    protected override IEnumerable<string> FindErrors(UpdateSecurenData record)
    {
        if (string.IsNullOrEmpty(record.Password))
            yield return "Account/UpdatePassword/Error/NoPassword";
        if (string.IsNullOrEmpty(record.Data))
            yield return "Account/UpdatePassword/Error/NoNewPassword";
        if (record.Data != record.ConfirmData)
            yield return "Account/UpdatePassword/Error/NotSamePassword";
        // Judges only the new password, never the current one. It runs even after an earlier check
        // has failed, so a mismatched pair can also be reported as invalid.
        if (!RegexUtilities.IsValidPassword(record.Data))
            yield return "Register/Error/InvalidPassword";
    }
}
