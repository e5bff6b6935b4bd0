namespace Stage.Streams;

public static class DisposableExtensions
{
    /// <summary>Hands a disposable to the collection that ends it, usually a <c>CompositeDisposable</c>.</summary>
    public static T AddTo<T>(this T disposable, ICollection<IDisposable> owner) where T : IDisposable
    {
        owner.Add(disposable);
        return disposable;
    }
}
