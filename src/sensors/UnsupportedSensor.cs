/*
 * Answers false to IsSupported and throws at once from Subscribe, rather than sending the observer
 * an error. Each class inherits the readings of the one before and adds one interface, so they
 * share a single IsSupported and one message.
 */
namespace Orvelle.Sensors;

/// <summary>Stands where a platform lacks a sensor. Each numbered form adds one more type of reading.</summary>
public class UnsupportedSensor<T1> : IObservableSensor<T1>
{
    /// <summary>
    /// A DerivedSensor built on this one is unsupported too, since AreSupported looks for this
    /// false.
    /// </summary>
    public bool IsSupported => false;

    public IDisposable Subscribe(IObserver<T1> observer) => throw Unsupported();

    /// <summary>
    /// GetType is the runtime type, so the message names the subclass in use.
    /// </summary>
    private protected NotImplementedException Unsupported() => new($"{GetType().Name} is not supported on this platform.");
}

/// <summary>
/// The first interface comes from the base, because C# rejects a class that itself lists two
/// generic interfaces which could become the same, as when T1 and T2 are both float.
/// </summary>
public class UnsupportedSensor2<T1, T2> : UnsupportedSensor<T1>, IObservableSensor<T2>
{
    public IDisposable Subscribe(IObserver<T2> observer) => throw Unsupported();
}

public class UnsupportedSensor3<T1, T2, T3> : UnsupportedSensor2<T1, T2>, IObservableSensor<T3>
{
    public IDisposable Subscribe(IObserver<T3> observer) => throw Unsupported();
}

public class UnsupportedSensor4<T1, T2, T3, T4> : UnsupportedSensor3<T1, T2, T3>, IObservableSensor<T4>
{
    public IDisposable Subscribe(IObserver<T4> observer) => throw Unsupported();
}

public class UnsupportedSensor5<T1, T2, T3, T4, T5> : UnsupportedSensor4<T1, T2, T3, T4>, IObservableSensor<T5>
{
    public IDisposable Subscribe(IObserver<T5> observer) => throw Unsupported();
}

public class UnsupportedSensor6<T1, T2, T3, T4, T5, T6> : UnsupportedSensor5<T1, T2, T3, T4, T5>, IObservableSensor<T6>
{
    public IDisposable Subscribe(IObserver<T6> observer) => throw Unsupported();
}

public class UnsupportedSensor7<T1, T2, T3, T4, T5, T6, T7> : UnsupportedSensor6<T1, T2, T3, T4, T5, T6>, IObservableSensor<T7>
{
    public IDisposable Subscribe(IObserver<T7> observer) => throw Unsupported();
}

public class UnsupportedSensor8<T1, T2, T3, T4, T5, T6, T7, T8>
    : UnsupportedSensor7<T1, T2, T3, T4, T5, T6, T7>, IObservableSensor<T8>
{
    public IDisposable Subscribe(IObserver<T8> observer) => throw Unsupported();
}
