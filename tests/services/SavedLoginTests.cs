using Login.Data;
using ServicesLocal.Datas;
using Stage;

namespace Agorion.Services.Tests;

public class SavedLoginTests : ISecretStore
{
    private readonly Dictionary<string, string> secrets = [];
    private TimeSpan putDelay;

    [Fact]
    public void Passwords_live_in_the_keyring_and_leave_with_their_own_record_only()
    {
        using var stage = new StageDriver();
        SecretStore.Current = this;
        File.WriteAllText(
            PersistentDataUtility.DefaultPersistentPath,
            """{"lastAccountId":"a","tokens":[{"server":"s","login":"a@x.org","password":"Same1234","accountId":"a"}]}""");

        var first = PersistentDataUtility.GetLastAccessToken()!;
        PersistentDataUtility.AddTokenToConfig(new TokenAccess { Server = "s", Login = "b@x.org", Password = "Same1234", AccountId = "b" });
        Assert.Equal("Same1234", first.Password);
        Assert.DoesNotContain("Same1234", File.ReadAllText(PersistentDataUtility.DefaultPersistentPath) + first);

        PersistentDataUtility.RemoveToken(first);

        Assert.Equal([("b", "Same1234")], PersistentDataUtility.GetStoredTokens().Select(token => (token.AccountId, token.Password)));
        Assert.Single(secrets);
    }

    /// <summary>
    /// An old file whose passwords cannot be moved out of it, for a disk that refuses the new file, still gives its logins for
    /// the run, and stays whole for the next start to move them.
    /// </summary>
    [Fact]
    [System.Runtime.Versioning.SupportedOSPlatform("linux")]
    public void An_old_file_that_cannot_be_written_back_gives_its_logins_and_stays_whole()
    {
        using var stage = new StageDriver();
        SecretStore.Current = this;
        string path = PersistentDataUtility.DefaultPersistentPath;
        const string Old = """{"lastAccountId":"a","tokens":[{"server":"s","login":"a@x.org","password":"Same1234","accountId":"a"}]}""";
        File.WriteAllText(path, Old);

        using (new FrozenFile(path))
        {
            Assert.Equal("Same1234", PersistentDataUtility.GetLastAccessToken()?.Password);
            Assert.Equal(["a@x.org"], PersistentDataUtility.GetStoredAccounts());
        }

        Assert.Equal(Old, File.ReadAllText(path));
        Assert.Single(stage.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains(PersistentDataUtility.DefaultPersistentFile));
        stage.Restart();
        SecretStore.Current = this;
        Assert.Equal("Same1234", PersistentDataUtility.GetLastAccessToken()?.Password);
        Assert.DoesNotContain("Same1234", File.ReadAllText(path));
    }

    [Fact]
    public void Without_a_keyring_no_login_is_kept_and_a_damaged_file_reads_as_empty()
    {
        using var stage = new StageDriver();
        File.WriteAllText(PersistentDataUtility.DefaultPersistentPath, """{"LastAccountId":"a","Tok""");

        Assert.False(PersistentDataUtility.AddTokenToConfig(new TokenAccess { Server = "s", Password = "Same1234", AccountId = "a" }));

        Assert.Empty(PersistentDataUtility.GetStoredTokens());
        Assert.Null(PersistentDataUtility.GetDatasFromPath(null, createIfNull: false)!.LastAccountId);
    }

    [Fact]
    public void Work_in_the_background_runs_in_the_order_asked_so_a_logout_is_not_overtaken_by_a_slow_keyring()
    {
        using var stage = new StageDriver();
        SecretStore.Current = this;
        putDelay = TimeSpan.FromSeconds(0.3);

        var login = PersistentDataUtility.InBackground(() =>
        {
            PersistentDataUtility.AddTokenToConfig(new TokenAccess { Server = "s", Password = "Same1234", AccountId = "a" });
            PersistentDataUtility.SetLastAccountId("a");
        });
        var logout = PersistentDataUtility.InBackground(() => PersistentDataUtility.SetLastAccountId(""));
        stage.Await(Task.WhenAll(login, logout));

        Assert.Equal("", PersistentDataUtility.GetDatasFromPath(null, createIfNull: false)!.LastAccountId);
        Assert.Single(PersistentDataUtility.GetStoredTokens());
    }

    [Fact]
    public void A_secret_that_the_keyring_stored_after_the_app_quit_during_its_store_is_removed_at_the_next_start()
    {
        using var stage = new StageDriver();
        var keyring = new PromptedKeyring();
        SecretStore.Current = new BoundedSecretStore(keyring, TimeSpan.FromSeconds(StageDriver.Patience));
        PersistentDataUtility.AddTokenToConfig(new TokenAccess { Server = "s", Password = "Kept1234", AccountId = "kept" });

        // Only the call that waits for the prompt runs out of its deadline: the one above had a busy machine's patience.
        SecretStore.Current = new BoundedSecretStore(keyring, TimeSpan.FromSeconds(0.3));
        keyring.Prompt();

        Assert.False(PersistentDataUtility.AddTokenToConfig(new TokenAccess { Server = "s", Password = "Same1234", AccountId = "a" }));

        // The app quits before it can take the late secret back; the prompt is answered after all.
        keyring.Quit();
        keyring.Answer();
        stage.Until(() => keyring.Secrets.Count == 2);
        stage.Restart();
        SecretStore.Current = new BoundedSecretStore(keyring.Started());

        PersistentDataUtility.ForgetUnkeptSecrets();

        Assert.Equal(["s|kept"], keyring.Secrets.Keys);
        Assert.Equal(["kept"], PersistentDataUtility.GetStoredTokens().Select(token => token.AccountId));
        Assert.DoesNotContain("s|a", File.ReadAllText(PersistentDataUtility.DefaultPersistentPath), StringComparison.Ordinal);
    }

    /// <summary>
    /// At a start on a full disk the late secret still leaves the keyring, and stays listed for a start that can write; the
    /// automatic login that follows is not stopped by it.
    /// </summary>
    [Fact]
    public void A_start_on_a_full_disk_forgets_late_secrets_and_still_gives_the_automatic_login()
    {
        using var stage = new StageDriver();
        SecretStore.Current = this;
        (secrets["s|a"], secrets["s|b"]) = ("Same1234", "Late1234");
        File.WriteAllText(
            PersistentDataUtility.DefaultPersistentPath,
            """{"lastAccountId":"a","tokens":[{"server":"s","login":"a@x.org","accountId":"a"}],"unconfirmedKeys":["s|b"]}""");

        TokenAccess? last = null;
        WithoutRoom(() =>
        {
            PersistentDataUtility.ForgetUnkeptSecrets();
            last = PersistentDataUtility.GetLastAccessToken();
        });

        Assert.Equal("Same1234", last?.Password);
        Assert.Equal(["s|a"], secrets.Keys);
        Assert.Contains("s|b", File.ReadAllText(PersistentDataUtility.DefaultPersistentPath), StringComparison.Ordinal);
    }

    /// <summary>
    /// The automatic login remembers its login again at each start; on a full disk the saved login stays whole, with its
    /// password, and is still the next start's. A new password that the disk refuses is not, and says why.
    /// </summary>
    [Fact]
    public void A_full_disk_leaves_the_saved_login_whole_and_says_whether_it_is_remembered()
    {
        using var stage = new StageDriver();
        SecretStore.Current = this;
        TokenAccess Login(string password) => new() { Server = "s", Login = "a@x.org", Password = password, AccountId = "a" };
        Assert.True(PersistentDataUtility.Remember(Login("Same1234")).IsKept);

        Keeping again = default, changed = default;
        WithoutRoom(() =>
        {
            again = PersistentDataUtility.Remember(Login("Same1234"));
            changed = PersistentDataUtility.Remember(Login("Other1234"));
        });

        Assert.Equal(Keeping.Kept, again);
        Assert.False(changed.IsKept);
        Assert.True(UnkeptFiles.IsNoRoom(changed.Refusal));
        var last = PersistentDataUtility.GetLastAccessToken();
        Assert.Equal(("a@x.org", "Same1234"), (last?.Login, last?.Password));
        Assert.Equal(["s|a"], secrets.Keys);
    }

    /// <summary>Nor does the sign-in of another account, or of the same one again, that follows it on the same disk.</summary>
    [Theory]
    [InlineData("b", "Other1234")]
    [InlineData("a", "Same1234")]
    public void A_sign_out_that_the_disk_refuses_still_signs_nobody_in_at_the_next_start(string next, string password)
    {
        using var stage = new StageDriver();
        SecretStore.Current = this;
        PersistentDataUtility.Remember(new TokenAccess { Server = "s", Login = "a@x.org", Password = "Same1234", AccountId = "a" });

        Keeping signedIn = default;
        WithoutRoom(() =>
        {
            Assert.Throws<IOException>(() => PersistentDataUtility.SetLastAccountId(""));
            signedIn = PersistentDataUtility.Remember(
                new TokenAccess { Server = "s", Login = $"{next}@x.org", Password = password, AccountId = next });
        });

        Assert.True(UnkeptFiles.IsNoRoom(signedIn.Refusal));
        Assert.Null(PersistentDataUtility.GetLastAccessToken()?.Password);
        Assert.Empty(secrets);
    }

    /// <summary>
    /// An old file that still holds the password in the clear would give it back to the next start: where the disk refuses the
    /// sign-out, the file goes, with its logins and their copies in the keyring.
    /// </summary>
    [Fact]
    public void A_sign_out_that_the_disk_refuses_on_an_old_file_signs_nobody_in_at_the_next_start()
    {
        using var stage = new StageDriver();
        SecretStore.Current = this;
        File.WriteAllText(
            PersistentDataUtility.DefaultPersistentPath,
            """{"lastAccountId":"a","tokens":[{"server":"s","login":"a@x.org","password":"Same1234","accountId":"a"},{"server":"s","login":"b@x.org","password":"Other1234","accountId":"b"}]}""");

        WithoutRoom(() =>
        {
            Assert.Equal("Same1234", PersistentDataUtility.GetLastAccessToken()?.Password);
            Assert.Throws<IOException>(() => PersistentDataUtility.SetLastAccountId(""));
        });
        stage.Restart();
        SecretStore.Current = this;

        Assert.Null(PersistentDataUtility.GetLastAccessToken());
        Assert.Empty(secrets);
    }

    /// <summary>Every file that is written in place of another fails as on a full disk.</summary>
    private static void WithoutRoom(Action work)
    {
        var open = AtomicFile.OpenTemporary;
        AtomicFile.OpenTemporary = _ => throw new IOException("No space left on device", 28);
        try
        {
            work();
        }
        finally
        {
            AtomicFile.OpenTemporary = open;
        }
    }

    [Theory]
    [InlineData("5f3a", "User5f3a.json")]
    [InlineData("/../../x", "User%2F..%2F..%2Fx.json")]
    public void A_users_file_stays_in_the_storage_folder(string accountId, string name)
    {
        using var stage = new StageDriver();
        Assert.Equal(Path.Combine(stage.StoragePath, name), StoredSessionUtility.GetUserDataFilePath(accountId));
    }

    [Theory]
    [InlineData("a@b.co", true)]
    [InlineData("\"a b\"@example.org", true)]
    [InlineData("aino@hämeenlinna.fi", true)]
    [InlineData("a..b@example.org", false)]
    [InlineData("a@example.o", false)]
    [InlineData("a@.", false)]
    [InlineData("a@b.co\n", false)]
    public void Addresses_are_checked(string address, bool isValid) => Assert.Equal(isValid, RegexUtilities.IsValidEmail(address));

    string? ISecretStore.Get(string key) => secrets.GetValueOrDefault(key);

    bool ISecretStore.Put(string key, string secret)
    {
        Thread.Sleep(putDelay);
        secrets[key] = secret;
        return true;
    }

    void ISecretStore.Remove(string key) => secrets.Remove(key);

    /// <summary>A keyring that may wait for its unlock prompt, and that a process which quits stops using.</summary>
    private sealed class PromptedKeyring : ISecretStore
    {
        private readonly ManualResetEventSlim answered = new(initialState: true);
        private volatile bool hasQuit;

        public System.Collections.Concurrent.ConcurrentDictionary<string, string> Secrets { get; } = [];

        public void Prompt() => answered.Reset();

        public void Answer() => answered.Set();

        public void Quit() => hasQuit = true;

        public PromptedKeyring Started()
        {
            hasQuit = false;
            return this;
        }

        public string? Get(string key) => Secrets.GetValueOrDefault(key);

        public bool Put(string key, string secret)
        {
            answered.Wait(TimeSpan.FromSeconds(StageDriver.Patience));
            Secrets[key] = secret;
            return true;
        }

        public void Remove(string key)
        {
            if (!hasQuit)
                Secrets.TryRemove(key, out _);
        }
    }
}
