namespace Agorion.LocalBackend.Demo;

public sealed record DemoAccount(string Id, string Email);

/// <summary>
/// The seeded records that keep their ids from one data folder to the next. Media never do: the client caches them by id alone.
/// </summary>
public static class DemoIds
{
    public static readonly DemoAccount Administrator = new(Make('a', 1), "admin@example.org");
    public static readonly DemoAccount Owner = new(Make('a', 2), "owner@example.org");
    public static readonly DemoAccount Citizen = new(Make('a', 3), "citizen@example.org");

    /// <summary>Projects count from 1, as in docs/backend.md; 1 is Riverside Square.</summary>
    public static string Project(int number) => Make('b', number);

    /// <summary>Questions count from 1, in the order in which they are asked.</summary>
    public static string Question(int number) => Make('c', number);

    public static string ActivityType(int number) => Make('d', number);

    public static string ActivityDomain => Make('e', 1);

    private static string Make(char kind, int number) => $"{kind}{number:x23}";
}
