using System.Net;
using System.Net.Sockets;
using Agorion.LocalBackend.Accounts;
using Agorion.LocalBackend.Api;
using Agorion.LocalBackend.Cartography;
using Agorion.LocalBackend.Demo;
using Agorion.LocalBackend.Http;
using Agorion.LocalBackend.Media;
using Agorion.LocalBackend.Storage;
using Agorion.LocalBackend.Testing;
using Microsoft.Data.Sqlite;

namespace Agorion.LocalBackend;

/// <summary>
/// The stand-in for Agorion's back end, on 127.0.0.1. Starting and disposing block, and are safe on any thread.
/// </summary>
public sealed class LocalBackendServer : IDisposable
{
    private readonly LocalBackendOptions options;
    private readonly DataFolder folder;
    private readonly RecordStore store;
    private readonly Tokens tokens;
    private readonly ResourceRoutes resources;
    private readonly Router router = new();
    private WebServer? web;

    private LocalBackendServer(LocalBackendOptions options, DataFolder folder, RecordStore store, Socket socket)
    {
        this.options = options;
        this.folder = folder;
        this.store = store;
        Port = ((IPEndPoint)socket.LocalEndPoint!).Port;
        Journal = new RequestJournal { IsRecording = folder.IsTemporary };

        var passwords = new Passwords(store, cheap: folder.IsTemporary);
        var accounts = new AccountResource(store, passwords);
        var media = new MediaLibrary(store, DemoFiles.Make);
        var projects = new ProjectResource(store);
        tokens = new Tokens(store, options.Clock);
        resources = new ResourceRoutes(router, store);
        Records = new RecordAccess(store, media, passwords);

        Resource[] all = [accounts, projects, new MediaResource(media), .. Resources.Plain(store)];
        resources.Map(all);
        new SignInRoutes(store, accounts, passwords, tokens).Map(router);
        new RecoveryRoutes(store, accounts, passwords, folder, options.Clock).Map(router);
        new MediaRoutes(store, media).Map(router, all.ToDictionary(resource => resource.Name));
        projects.MapWorkflow(router);
        SettingRoutes.Map(router, store);
        GeographyRoutes.Map(router, options.Clock);
        DemoPages.Map(router);

        DemoPassword = Seeding.Run(store, media, passwords, folder, options, Address);
        Listen(socket);
    }

    public int Port { get; }

    /// <summary>Scheme, host and port, without a final slash.</summary>
    public string Address => $"http://127.0.0.1:{Port}";

    /// <summary>The password that this start gave the seeded accounts; null when the data folder already had them.</summary>
    public string? DemoPassword { get; }

    /// <summary>The file that takes the place of e-mail: one JSON object a line, with "to", "text" and "code".</summary>
    public string OutboxPath => folder.OutboxPath;

    public int PageSize
    {
        get => resources.PageSize;
        set => resources.PageSize = value;
    }

    /// <summary>Applies to the tokens issued from now on.</summary>
    public TimeSpan TokenLifetime
    {
        get => tokens.Lifetime;
        set => tokens.Lifetime = value;
    }

    public RequestJournal Journal { get; }

    public Faults Faults { get; } = new();

    public RecordAccess Records { get; }

    /// <exception cref="LocalBackendException">The port is taken, or the data folder cannot be used.</exception>
    public static LocalBackendServer Start(LocalBackendOptions? options = null)
    {
        options ??= new LocalBackendOptions();
        Socket? socket = null;
        RecordStore? store = null;
        try
        {
            var folder = new DataFolder(options.DataFolder);
            socket = Ports.Open(options.Port, folder);
            store = new RecordStore(folder.DatabasePath, options.Clock, durable: !folder.IsTemporary);
            return new LocalBackendServer(options, folder, store, socket);
        }
        catch (Exception error)
        {
            socket?.Dispose();
            store?.Dispose();
            if (error is IOException or UnauthorizedAccessException or SqliteException)
                throw new LocalBackendException($"The local back end cannot use {options.DataFolder}: {error.Message}", error)
                {
                    Folder = options.DataFolder,
                };
            throw;
        }
    }

    /// <summary>Makes every token issued so far a bad one, so that its next use gets 401.</summary>
    public void RevokeTokens() => tokens.ReplaceKey();

    /// <summary>
    /// Stops answering, as if the network were down. The records stay, and <see cref="Resume"/> serves them again.
    /// </summary>
    public void Suspend()
    {
        web?.Dispose();
        web = null;
    }

    public void Resume()
    {
        if (web == null)
            Listen(Ports.Open(Port, folder));
    }

    public void Dispose()
    {
        Suspend();
        store.Dispose();
        folder.DeleteIfTemporary();
    }

    private void Listen(Socket socket) =>
        web = new WebServer(socket, new Dispatcher(router, store, tokens, Journal, Faults, options.Report).Handle);
}
