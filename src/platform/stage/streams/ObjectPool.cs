namespace Stage.Streams;

/// <summary>Reuses components, first in, first out. An instance's object is inactive while it waits.</summary>
public abstract class ObjectPool<T> : IDisposable where T : Component
{
    private readonly Queue<T> waiting = new();
    private bool isDisposed;

    public int Count => waiting.Count;

    public T Rent()
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);
        T? instance;
        do
            instance = waiting.Count > 0 ? waiting.Dequeue() : CreateInstance();
        while (instance.IsDestroyed);

        OnBeforeRent(instance);
        return instance;
    }

    /// <summary>Makes an instance ahead, which waits for a later <see cref="Rent"/> as a returned one does.</summary>
    public void Prepare()
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);
        Return(CreateInstance());
    }

    public void Return(T instance)
    {
        ObjectDisposedException.ThrowIf(isDisposed, this);
        OnBeforeReturn(instance);
        waiting.Enqueue(instance);
    }

    /// <summary>Destroys the objects of the waiting instances; rented ones are left alone.</summary>
    public virtual void Dispose()
    {
        isDisposed = true;
        while (waiting.TryDequeue(out var instance))
        {
            if (instance.IsAlive())
                instance.SceneObject.Destroy();
        }
    }

    /// <summary>Makes a live instance.</summary>
    protected abstract T CreateInstance();

    protected virtual void OnBeforeRent(T instance) => instance.SceneObject.SetActive(true);

    protected virtual void OnBeforeReturn(T instance) => instance.SceneObject.SetActive(false);
}
