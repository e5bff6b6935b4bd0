using System.Reactive.Linq;

namespace Orvelle.AugmentedReality.RxRecorder;

/// <summary>Merges named streams into one, each text behind its name. A subscription gets those registered by then.</summary>
public class ObservableDictionary(char separator = '|') : IObservable<string>
{
    private readonly Dictionary<string, IObservable<string>> observableDict = [];

    public void AddRaw(string name, IObservable<string> texts) => observableDict.Add(name, texts.Select(text => $"{name}{separator}{text}"));

    public IDisposable Subscribe(IObserver<string> observer) => observableDict.Values.ToArray().Merge().Subscribe(observer);
}

/// <summary>The same with one character in place of the name. Two names that get the same character cannot both be added.</summary>
public class ObservableDictionaryBinary : IObservable<string>
{
    private readonly Dictionary<char, IObservable<string>> observableDict = [];

    /// <summary>The same in every process, and never half of a surrogate pair, which a log could not store.</summary>
    public static char KeyOf(string name) => (char)(name.Aggregate(2166136261, (hash, letter) => (hash ^ letter) * 16777619) % 0xD800);

    public void Add(string name, IObservable<string> texts)
    {
        char key = KeyOf(name);
        observableDict.Add(key, texts.Select(text => key + text));
    }

    public IDisposable Subscribe(IObserver<string> observer) => observableDict.Values.ToArray().Merge().Subscribe(observer);
}
