namespace Services.Datas;

/// <summary>A bit set that the back end keeps as a list of member names.</summary>
internal static class FlagNames
{
    /// <summary>Names count by exact spelling; unknown ones add nothing.</summary>
    public static T Read<T>(List<string> names) where T : struct, Enum
    {
        var members = Enum.GetValues<T>().Where(flag => names.Contains(flag.ToString()));
        return (T)(object)members.Aggregate(0, (bits, flag) => bits | (int)(object)flag);
    }

    /// <summary>Refills the list, in ascending order of value.</summary>
    public static void Write<T>(List<string> names, T flags) where T : struct, Enum
    {
        names.Clear();
        names.AddRange(Enum.GetValues<T>().Where(flag => flags.HasFlag(flag)).Select(flag => flag.ToString()));
    }
}
