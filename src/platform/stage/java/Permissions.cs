using System.Collections.Concurrent;

namespace Stage.Java;

/// <summary>Run-time permissions by their Android names. A desktop has nobody to ask, so a request is granted at once.</summary>
public static class Permissions
{
    private static readonly ConcurrentDictionary<string, bool> granted = new();

    static Permissions() => ProcessState.OnReset(granted.Clear);

    public static bool IsGranted(string permission) => granted.ContainsKey(permission);

    public static void Request(string permission) => granted[permission] = true;
}
