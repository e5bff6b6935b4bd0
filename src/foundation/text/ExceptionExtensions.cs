namespace Orvelle.Common;

public static class ExceptionExtensions
{
    /// <summary>The exception itself, then each inner one.</summary>
    public static IEnumerable<Exception> InnerExceptions(this Exception? exception)
    {
        for (; exception is not null; exception = exception.InnerException)
            yield return exception;
    }

    /// <summary>Whether the chain holds exactly that type; a subclass does not count.</summary>
    public static bool Contains<T>(this Exception? exception) where T : Exception =>
        exception.InnerExceptions().Any(link => link.GetType() == typeof(T));
}
