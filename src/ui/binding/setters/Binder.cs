using System.Reactive.Linq;
using System.Reflection;
using Stage;

namespace Orvelle.UiBinding;

/// <summary>Hands a value to the setters of one object, in their order and inside the call. Children are never visited.</summary>
/// <remarks>The returned streams are the edits of the object's field components.</remarks>
public static class Binder
{
    /// <summary>Binds by type.</summary>
    public static IObservable<T>? Bind<T>(T value, Component component)
    {
        (component as ISetter<T>)?.Set(value);
        return component as IObservable<T>;
    }

    public static IObservable<T> Bind<T>(SceneObject sceneObject, T value) => BindEach(sceneObject, part => Bind(value, part));

    public static IObservable<T> Bind<T>(Component component, T value) => Bind(component.SceneObject, value);

    /// <summary>Binds by id. An empty id, on either side, matches every other.</summary>
    public static IObservable<T>? Bind<T>(string? id, T value, Component component)
    {
        if (component is not AbstractSetterMB setter)
            return null;
        if (id != setter.id && !string.IsNullOrEmpty(id) && !string.IsNullOrEmpty(setter.id))
            return null;
        setter.Set(value);
        return setter as IObservable<T>;
    }

    public static IObservable<T> Bind<T>(SceneObject sceneObject, string? id, T value) =>
        BindEach(sceneObject, part => Bind(id, value, part));

    public static IObservable<T> Bind<T>(Component component, string? id, T value) => Bind(component.SceneObject, id, value);

    /// <summary>Binds the member that the setter names, else the whole value, else a member of the setter's type.</summary>
    /// <returns>Null: this form has no edits.</returns>
    public static IObservable<T>? Bind2<T>(T value, Component component)
    {
        if (component is not AbstractSetterMB setter)
            return null;
        if (!string.IsNullOrEmpty(setter.id))
            SetMember(setter, value, MemberNamed<T>(setter.id));
        else if (setter is ISetter<T>)
            setter.Set(value);
        else if (ValueTypeOf(setter.GetType()) is { } type)
            SetMember(setter, value, MembersOf<T>().FirstOrDefault(member => Yields(member, type)));
        return null;
    }

    public static IObservable<T> Bind2<T>(SceneObject sceneObject, T value) => BindEach(sceneObject, part => Bind2(value, part));

    public static IObservable<T> Bind2<T>(Component component, T value) => Bind2(component.SceneObject, value);

    /// <summary>Binds the member that each setter names, else the whole value, else its text.</summary>
    public static void BindReflection<T>(SceneObject sceneObject, T value)
    {
        foreach (var setter in sceneObject.GetComponents<AbstractSetterMB>())
        {
            if (string.IsNullOrEmpty(setter.id))
                setter.Set(setter is ISetter<T> ? value : value?.ToString());
            else
                SetMember(setter, value, MemberNamed<T>(setter.id));
        }
    }

    public static void BindReflection<T>(Component component, T value) => BindReflection(component.SceneObject, value);

    private static IObservable<T> BindEach<T>(SceneObject sceneObject, Func<Component, IObservable<T>?> bind) =>
        sceneObject.GetComponents<Component>().Select(bind).OfType<IObservable<T>>().ToList().Merge();

    private static void SetMember(AbstractSetterMB setter, object? value, MemberInfo? member)
    {
        if (member is not null)
            setter.Set(ReflectionUtility.GetValue(value, member));
    }

    private static MemberInfo? MemberNamed<T>(string name) => MembersOf<T>().FirstOrDefault(member => member.Name == name);

    // Methods give no value, so they must not stand in the way of the fields and properties.
    private static IEnumerable<MemberInfo> MembersOf<T>() => typeof(T).GetMembers().OrderBy(member => member is MethodInfo);

    private static Type? ValueTypeOf(Type? setter) =>
        setter is null ? null : setter.IsGenericType ? setter.GenericTypeArguments[0] : ValueTypeOf(setter.BaseType);

    private static bool Yields(MemberInfo member, Type type) => member switch
    {
        FieldInfo field => field.FieldType == type,
        PropertyInfo property => property.PropertyType == type && property.GetIndexParameters().Length == 0,
        MethodInfo method => method.ReturnType == type && method.GetParameters().Length == 0,
        _ => false,
    };
}
