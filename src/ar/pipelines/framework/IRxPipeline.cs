namespace Orvelle.AugmentedReality.RxPipelines;

/// <summary>Streams by name. Asking for one with another element type than its own is an invalid cast.</summary>
public interface IRxPipeline : IDisposable
{
    void Clear();

    void Add<T>(string key, IObservable<T> stream);

    bool Remove(string key);

    void Set<T>(string key, IObservable<T> stream);

    IObservable<T> Get<T>(string key);

    bool TryGetValue<T>(string key, out IObservable<T>? stream);
}

/// <summary>The least that the interface asks for: a map of streams.</summary>
public sealed class SimplePipeline : IRxPipeline
{
    private readonly Dictionary<string, object?> dictionary = [];

    public void Clear() => dictionary.Clear();

    public void Add<T>(string key, IObservable<T> stream) => dictionary.Add(key, stream);

    public bool Remove(string key) => dictionary.Remove(key);

    public void Set<T>(string key, IObservable<T> stream) => dictionary[key] = stream;

    public IObservable<T> Get<T>(string key) => (IObservable<T>)dictionary[key]!;

    public bool TryGetValue<T>(string key, out IObservable<T>? stream)
    {
        stream = (IObservable<T>?)dictionary.GetValueOrDefault(key);
        return dictionary.ContainsKey(key);
    }

    public void Dispose() => Clear();
}
