/*
 * Disposes an object and clears the caller's variable, even when Dispose throws.
 */
namespace Orvelle.Common;

public static class Memory
{
    public static void DisposeAndSetNull<T>(ref T? obj) where T : class, IDisposable
    {
        try
        {
            obj?.Dispose();
        }
        finally
        {
            obj = null;
        }
    }
}
