/*
 * Splits a merged run of named lines back into one stream per name. Lines pushed in through the
 * observer methods pass through a subject to the current subscribers, and each GetRaw stream keeps
 * those that carry its name. Nothing is stored, so subscribe before pushing the first line.
 */
using System.Reactive;
using System.Reactive.Linq;
using System.Reactive.Subjects;

namespace Orvelle.AugmentedReality.RxRecorder;

/// <summary>Takes the lines of an <see cref="ObservableDictionary"/> apart again.</summary>
public class ObservableLogReader(char separator = '|') : IObserver<string>
{
    private readonly Subject<string> subject = new();

    /// <summary>
    /// The limit of 2 cuts at the first separator only: "a|b|c" gives the name "a" and the text
    /// "b|c".
    /// </summary>
    public IObservable<string> GetRaw(string name) =>
        subject.Select(line => line.Split(separator, 2)).Where(parts => parts[0] == name).Select(parts => parts[1]);

    public void OnNext(string value) => subject.OnNext(value);

    public void OnError(Exception error) => subject.OnError(error);

    public void OnCompleted() => subject.OnCompleted();
}

/// <summary>The same for timed records, whose times it counts from its own creation.</summary>
public class ObservableLogReader2(char separator = '|') : IObserver<TimeInterval<string>>
{
    private readonly Subject<Timestamped<string>> subject = new();
    private DateTimeOffset now = DateTimeOffset.Now;

    /// <summary>
    /// A record without a separator ends the stream with an error, whatever name was asked for.
    /// </summary>
    public IObservable<string> GetRaw(string name) => subject
        .Select(record => record.Value.Split(separator, 2) is [var key, var text] ? (key, text) : throw new FormatException("A record has no name."))
        .Where(record => record.key == name)
        .Select(record => record.text);

    public IObservable<DateTimeOffset> GetTimestampObservable() => subject.Select(record => record.Timestamp);

    /// <summary>
    /// The clock advances for records of every name: intervals of 2 s and 3 s stamp creation + 2 s,
    /// then creation + 5 s.
    /// </summary>
    public void OnNext(TimeInterval<string> value) => subject.OnNext(Timestamped.Create(value.Value, now += value.Interval));

    public void OnError(Exception error) => subject.OnError(error);

    public void OnCompleted() => subject.OnCompleted();
}
