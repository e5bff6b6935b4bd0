namespace Agorion.LocalBackend;

public sealed record LocalBackendOptions
{
    /// <summary>
    /// Where the records are kept. Null makes a throw-away server for a test: its folder goes with it, it keeps a journal
    /// of requests, and it hashes passwords cheaply.
    /// </summary>
    public string? DataFolder { get; init; }

    /// <summary>Null uses the port remembered in the data folder, or picks a free one.</summary>
    public int? Port { get; init; }

    /// <summary>Whether a new data folder gets the demo town's records. Without them it holds the administrator alone.</summary>
    public bool DemoData { get; init; } = true;

    /// <summary>The password of the accounts of a new data folder. Null makes a random one.</summary>
    public string? DemoPassword { get; init; } = Environment.GetEnvironmentVariable("AGORION_DEMO_PASSWORD");

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>Hears, on any thread, what the operator should know. It is never given a secret.</summary>
    public Action<string> Report { get; init; } = Console.Error.WriteLine;
}
