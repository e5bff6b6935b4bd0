/*
 * Wraps the null check for delegates of up to four arguments. As extension methods they can be
 * called on a null delegate: actions then do nothing, and functions return defaultResult.
 * Exceptions from the delegate reach the caller.
 */
namespace Orvelle.Common.Helpers;

/// <summary>Calls of delegates that may be missing.</summary>
public static class DelegateUtility
{
    public static void TryInvoke(this Action? action) =>
        action?.Invoke();

    /// <summary>
    /// The argument is evaluated before the null check, so its cost and side effects occur even
    /// when there is no delegate, unlike with a direct ?.Invoke.
    /// </summary>
    public static void TryInvoke<T1>(this Action<T1>? action, T1 arg1) =>
        action?.Invoke(arg1);

    public static void TryInvoke<T1, T2>(this Action<T1, T2>? action, T1 arg1, T2 arg2) =>
        action?.Invoke(arg1, arg2);

    public static void TryInvoke<T1, T2, T3>(this Action<T1, T2, T3>? action, T1 arg1, T2 arg2, T3 arg3) =>
        action?.Invoke(arg1, arg2, arg3);

    public static void TryInvoke<T1, T2, T3, T4>(this Action<T1, T2, T3, T4>? action, T1 arg1, T2 arg2, T3 arg3, T4 arg4) =>
        action?.Invoke(arg1, arg2, arg3, arg4);

    /// <summary>
    /// Left out, defaultResult is null for reference types and zero for numbers. A function may
    /// return the same value itself, so the result does not tell whether one was there.
    /// </summary>
    public static TResult TryInvoke<TResult>(
        this Func<TResult>? function, TResult defaultResult = default!) =>
        function is null ? defaultResult : function();

    public static TResult TryInvoke<T1, TResult>(
        this Func<T1, TResult>? function, T1 arg1, TResult defaultResult = default!) =>
        function is null ? defaultResult : function(arg1);

    public static TResult TryInvoke<T1, T2, TResult>(
        this Func<T1, T2, TResult>? function, T1 arg1, T2 arg2, TResult defaultResult = default!) =>
        function is null ? defaultResult : function(arg1, arg2);

    public static TResult TryInvoke<T1, T2, T3, TResult>(
        this Func<T1, T2, T3, TResult>? function, T1 arg1, T2 arg2, T3 arg3, TResult defaultResult = default!) =>
        function is null ? defaultResult : function(arg1, arg2, arg3);

    public static TResult TryInvoke<T1, T2, T3, T4, TResult>(
        this Func<T1, T2, T3, T4, TResult>? function, T1 arg1, T2 arg2, T3 arg3, T4 arg4, TResult defaultResult = default!) =>
        function is null ? defaultResult : function(arg1, arg2, arg3, arg4);
}
