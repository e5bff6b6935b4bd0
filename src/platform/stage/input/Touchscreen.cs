namespace Stage;

/// <summary>One contact with a touch screen, in logical pixels from the bottom left.</summary>
public readonly record struct TouchContact(long Id, Vector2 Position, bool WentDown, bool WentUp);

/// <summary>The raw contacts of this frame, oldest first. A lifted contact stays for one frame.</summary>
public static class Touchscreen
{
    private static readonly List<TouchContact> contacts = [];

    static Touchscreen() => ProcessState.OnReset(contacts.Clear);

    public static IReadOnlyList<TouchContact> Contacts => contacts;

    internal static void BeginFrame()
    {
        contacts.RemoveAll(contact => contact.WentUp);
        for (var i = 0; i < contacts.Count; i++)
            contacts[i] = contacts[i] with { WentDown = false };
    }

    internal static bool ChangedThisFrame(long id) =>
        IndexOf(id) is >= 0 and var index && (contacts[index].WentDown || contacts[index].WentUp);

    internal static void Touch(long id, Vector2 position)
    {
        var index = IndexOf(id);
        if (index < 0)
            contacts.Add(new TouchContact(id, position, WentDown: true, WentUp: false));
        else
            contacts[index] = contacts[index] with { Position = position };
    }

    internal static void Lift(long id)
    {
        var index = IndexOf(id);
        if (index >= 0)
            contacts[index] = contacts[index] with { WentUp = true };
    }

    private static int IndexOf(long id) => contacts.FindIndex(contact => contact.Id == id);
}
