using Stage;

namespace Orvelle.Common;

public static class EngineObjectUtility
{
    /// <summary>Null for a destroyed object, so that <c>?.</c> and <c>??</c> treat it as missing.</summary>
    public static T? Ref<T>(this T? obj) where T : StageObject => obj.IsAlive() ? obj : null;
}
