using System.Collections;
using System.Globalization;
using System.Reflection;
using Newtonsoft.Json;
using Services.Datas;
using Stage;
using Stage.UI;

namespace Agorion.ApiConsole;

/// <summary>
/// Draws one value and its members as rows of labelled controls, and writes back what the developer changes: texts, numbers,
/// flags, enumerations, dates, typed ids, nested records, lists and extension records. A value that nobody edits is left
/// exactly as it is, so a text that is none stays none.
/// </summary>
/// <remarks>
/// A record's members are its public properties that can be read and written and that travel to the back end, and its
/// public fields. An extension record, which the record keeps in a private field and sends as one text, is shown as the
/// nested record that it is.
/// </remarks>
public sealed class FieldEditor
{
    /// <summary>Wide enough for the longest member name of the records.</summary>
    public const float LabelWidth = 150;
    private const float Indent = 14;
    private const float PreviewSide = 96;
    private const int PageSize = 40;
    private const string DateFormat = "yyyy-MM-dd HH:mm:ss";
    private const string ExtensionField = "extensionClass";
    private const string IdName = "Id";

    private readonly HashSet<string> open = [];
    private readonly Dictionary<string, int> pages = [];

    /// <summary>Set when a control changed a value during the last pass.</summary>
    public bool Edited { get; private set; }

    /// <summary>Starts a pass: forgets whether the last one edited anything.</summary>
    public void Begin() => Edited = false;

    public bool IsOpen(string path) => open.Contains(path);

    public void SetOpen(string path, bool isOpen)
    {
        if (isOpen)
            open.Add(path);
        else
            open.Remove(path);
    }

    /// <summary>Draws one member: a row for a plain value, a fold for a record or a list.</summary>
    /// <param name="path">Names the member among all that the pane draws; controls keep their place by it.</param>
    public void Member(string name, Type type, object? value, Action<object?> set, string path)
    {
        var plain = Nullable.GetUnderlyingType(type) ?? type;
        if (plain == typeof(bool))
        {
            var isOn = value is true;
            if (Gui.Toggle(isOn, name) != isOn)
                Write(set, !isOn);
        }
        else if (plain.IsEnum)
            EnumRow(name, plain, value, set, path);
        else if (IsText(plain))
            TextRow(name, type, value, set, path);
        else if (value is Texture texture)
            TextureRow(name, texture);
        else if (plain.IsAssignableTo(typeof(IList)))
            ListFold(name, plain, (IList?)value, set, path);
        else
            RecordFold(name, plain, value, set, path);
    }

    /// <summary>The members of a record, without a fold around them.</summary>
    public void Members(object record, string path)
    {
        foreach (var member in MembersOf(record.GetType()))
        {
            object? value;
            try
            {
                value = member.Get(record);
            }
            catch (Exception error) when (error is TargetInvocationException or InvalidOperationException)
            {
                Row(member.Name, () => Gui.Label(error.InnerException?.Message ?? error.Message));
                continue;
            }

            Member(member.Name, member.Type, value, changed => member.Set(record, changed), $"{path}.{member.Name}");
        }
    }

    /// <summary>The text that a row shows for a plain value, and that it reads back; none for none.</summary>
    public static string? Format(object? value) => value switch
    {
        null => null,
        DateTime date => date.ToString(DateFormat, CultureInfo.InvariantCulture),
        AbstractId id => id.Id,
        IFormattable number => number.ToString(null, CultureInfo.InvariantCulture),
        _ => value.ToString(),
    };

    /// <summary>Reads an edited text as the member's type.</summary>
    /// <returns>False when the text is no such value; the member keeps its value then.</returns>
    public static bool TryParse(string text, Type type, object? former, out object? value)
    {
        var plain = Nullable.GetUnderlyingType(type) ?? type;
        var isBlank = string.IsNullOrWhiteSpace(text);
        value = null;
        if (plain == typeof(string))
        {
            value = text;
            return true;
        }

        // A blank id is no id: it must not turn into an empty one, which would address the whole collection.
        if (plain.IsAssignableTo(typeof(AbstractId)))
        {
            value = isBlank ? null : Activator.CreateInstance(plain, text.Trim());
            return true;
        }

        if (isBlank)
            return !plain.IsValueType || plain != type;
        if (plain == typeof(DateTime))
        {
            if (!DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.None, out var date))
                return false;
            value = DateTime.SpecifyKind(date, former is DateTime { Kind: var kind } ? kind : DateTimeKind.Utc);
            return true;
        }

        try
        {
            value = Convert.ChangeType(text.Trim(), plain, CultureInfo.InvariantCulture);
            return true;
        }
        catch (Exception error) when (error is FormatException or OverflowException or InvalidCastException)
        {
            return false;
        }
    }

    private static bool IsText(Type type) =>
        type == typeof(string) || type == typeof(DateTime) || type.IsAssignableTo(typeof(AbstractId))
        || (type.IsPrimitive && type != typeof(bool) && type != typeof(char)) || type == typeof(decimal);

    private void Write(Action<object?> set, object? value)
    {
        set(value);
        Edited = true;
    }

    private void TextRow(string name, Type type, object? value, Action<object?> set, string path)
    {
        var shown = Format(value);
        string? edited = null;
        Row(name, () => edited = Gui.TextField(shown, key: path));

        // The field hands back the very text it was given unless the developer typed. A record's own id emptied by hand is
        // none again: an empty id would address the whole collection.
        if (!ReferenceEquals(edited, shown) && edited is not null && TryParse(edited, type, value, out var parsed))
            Write(set, name == IdName && string.IsNullOrWhiteSpace(edited) ? null : parsed);
    }

    private void EnumRow(string name, Type type, object? value, Action<object?> set, string path)
    {
        var isFlags = type.IsDefined(typeof(FlagsAttribute));
        var isOpen = false;
        Row(name, () => isOpen = Gui.Foldout(IsOpen(path), value?.ToString() ?? "none", key: path));
        SetOpen(path, isOpen);
        if (!isOpen)
            return;

        using var indent = Indented(path);
        var bits = value is null ? 0L : Convert.ToInt64(value, CultureInfo.InvariantCulture);
        foreach (var choice in Enum.GetValues(type))
        {
            var choiceBits = Convert.ToInt64(choice, CultureInfo.InvariantCulture);
            var isChosen = isFlags ? choiceBits != 0 && (bits & choiceBits) == choiceBits : bits == choiceBits;
            if (Gui.Toggle(isChosen, choice.ToString()!) == isChosen)
                continue;
            if (!isFlags)
            {
                SetOpen(path, false);
                Write(set, choice);
            }
            else
                Write(set, Enum.ToObject(type, choiceBits == 0 ? 0 : isChosen ? bits & ~choiceBits : bits | choiceBits));
        }
    }

    private static void TextureRow(string name, Texture texture)
    {
        Row(name, () => Gui.Label($"{texture.Width} x {texture.Height}"));
        using (Gui.Horizontal())
        {
            Gui.Space(LabelWidth);
            Gui.Image(texture, PreviewSide, PreviewSide);
        }
    }

    private void RecordFold(string name, Type type, object? value, Action<object?> set, string path)
    {
        if (value is null)
        {
            // A record that is none can be made again, empty, as its type makes it.
            var canMake = type.GetConstructor(Type.EmptyTypes) is not null;
            Row(name, () =>
            {
                Gui.Label("none");
                if (canMake && Gui.Button("Create", width: 64))
                    Write(set, Activator.CreateInstance(type));
            });
            return;
        }

        var isOpen = Gui.Foldout(IsOpen(path), $"{name}  {Summary(value)}", key: path);
        SetOpen(path, isOpen);
        if (!isOpen)
            return;

        using var indent = Indented(path);
        if (type.IsValueType)
        {
            // A structure is edited as a copy, which goes back whole.
            var copy = value;
            Members(copy, path);
            if (Edited)
                set(copy);
        }
        else
            Members(value, path);
    }

    private void ListFold(string name, Type type, IList? list, Action<object?> set, string path)
    {
        var element = type.IsArray ? type.GetElementType()! : type.GetGenericArguments().FirstOrDefault() ?? typeof(object);
        if (list is null)
        {
            Row(name, () =>
            {
                Gui.Label("none");
                if (Gui.Button("Create", width: 64))
                    Write(set, type.IsArray ? Array.CreateInstance(element, 0) : Activator.CreateInstance(type));
            });
            return;
        }

        var isOpen = Gui.Foldout(IsOpen(path), $"{name}  [{list.Count}]", key: path);
        SetOpen(path, isOpen);
        if (!isOpen)
            return;

        using var indent = Indented(path);
        var first = Pager(list.Count, path);
        var last = Math.Min(list.Count, first + PageSize);
        int? removed = null;
        for (var i = first; i < last; i++)
        {
            var index = i;
            var itemPath = $"{path}[{i}]";
            using (Gui.Horizontal(key: itemPath))
            {
                using (Gui.Vertical())
                    Member(i.ToString(CultureInfo.InvariantCulture), element, list[i], changed => SetItem(list, index, changed), itemPath);
                if (Gui.Button("−", width: 26))
                    removed = i;
            }
        }

        using (Gui.Horizontal())
        {
            if (Gui.Button("Add"))
                Write(set, Changed(list, type, element, items => items.Add(NewItem(element))));
            if (Gui.Button("Clear"))
                Write(set, Changed(list, type, element, items => items.Clear()));
        }

        if (removed is { } at)
            Write(set, Changed(list, type, element, items => items.RemoveAt(at)));
    }

    /// <summary>The first index of the page shown; pages of a long list turn with two buttons.</summary>
    private int Pager(int count, string path)
    {
        var first = Math.Clamp(pages.GetValueOrDefault(path), 0, Math.Max(0, count - 1) / PageSize * PageSize);
        if (count <= PageSize)
            return 0;
        using (Gui.Horizontal())
        {
            if (Gui.Button("◀", width: 30))
                first = Math.Max(0, first - PageSize);
            Gui.Label($"{first} to {Math.Min(count, first + PageSize) - 1} of {count}");
            if (Gui.Button("▶", width: 30) && first + PageSize < count)
                first += PageSize;
        }

        pages[path] = first;
        return first;
    }

    private void SetItem(IList list, int index, object? value)
    {
        list[index] = value;
        Edited = true;
    }

    /// <summary>A list changes in place; an array, whose length is fixed, is replaced by a new one.</summary>
    private static object Changed(IList list, Type type, Type element, Action<IList> change)
    {
        if (!type.IsArray)
        {
            change(list);
            return list;
        }

        var items = (IList)Activator.CreateInstance(typeof(List<>).MakeGenericType(element), list)!;
        change(items);
        var array = Array.CreateInstance(element, items.Count);
        items.CopyTo(array, 0);
        return array;
    }

    private static object? NewItem(Type element) =>
        element == typeof(string) ? ""
        : element.IsValueType ? Activator.CreateInstance(element)
        : element.GetConstructor(Type.EmptyTypes) is not null ? Activator.CreateInstance(element)
        : null;

    private static string Summary(object value)
    {
        var text = value.ToString() ?? "";
        return text == value.GetType().ToString() ? "" : text.Length > 60 ? text[..60] + "…" : text;
    }

    private static void Row(string name, Action control)
    {
        using (Gui.Horizontal())
        {
            Gui.Label(name, width: LabelWidth);
            control();
        }
    }

    /// <summary>What is drawn until disposal stands a step to the right.</summary>
    private static Indentation Indented(string path)
    {
        var row = Gui.Horizontal(key: path + "/");
        Gui.Space(Indent);
        return new Indentation(row, Gui.Vertical());
    }

    private static readonly Dictionary<Type, RecordMember[]> members = [];

    /// <summary>What a record shows, in declaration order, its base's members last.</summary>
    internal static RecordMember[] MembersOf(Type type)
    {
        if (members.TryGetValue(type, out var known))
            return known;

        var extension = ExtensionOf(type);
        var properties = type.GetProperties(BindingFlags.Public | BindingFlags.Instance)
            .Where(property => property.CanRead && property.CanWrite && property.GetIndexParameters().Length == 0
                && property.GetSetMethod() is not null && !property.IsDefined(typeof(JsonIgnoreAttribute))
                && !(extension is not null && property.Name == "Extension"))
            .Select(property => new RecordMember(property.Name, property.PropertyType, property.GetValue, property.SetValue));
        var fields = type.GetFields(BindingFlags.Public | BindingFlags.Instance)
            .Where(field => !field.IsInitOnly && !field.IsDefined(typeof(JsonIgnoreAttribute)))
            .Select(field => new RecordMember(field.Name, field.FieldType, field.GetValue, field.SetValue));
        RecordMember[] all = [.. properties, .. fields];
        if (extension is not null)
            all = [.. all, new RecordMember("Extension", extension.FieldType, extension.GetValue, extension.SetValue)];
        return members[type] = all;
    }

    private static FieldInfo? ExtensionOf(Type type)
    {
        for (var current = type; current is not null; current = current.BaseType)
        {
            if (current.GetField(ExtensionField, BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                is { } field)
                return field;
        }

        return null;
    }
}

/// <summary>Closes the column, then the row.</summary>
internal readonly struct Indentation(GuiScope row, GuiScope column) : IDisposable
{
    public void Dispose()
    {
        column.Dispose();
        row.Dispose();
    }
}

/// <summary>One member of a record as the editor reads and writes it.</summary>
internal sealed record RecordMember(string Name, Type Type, Func<object?, object?> Get, Action<object?, object?> Set);
