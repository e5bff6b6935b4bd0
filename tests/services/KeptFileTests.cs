using Login.Data;
using Services.Datas;
using ServicesLocal.Datas;
using Stage;

namespace Agorion.Services.Tests;

/// <summary>The user's own files on the device: what is kept there stays, whatever else writes them or however they read.</summary>
public class KeptFileTests
{
    private const string Account = "a1";

    private static readonly UnsentItem Answers = new() { Kind = UnsentKind.ProjectSurvey, ProjectId = "p1" };

    /// <summary>Each file, with what it held, and the road that reads it and writes a new one.</summary>
    public static TheoryData<string, string> Unreadable => new()
    {
        { "unsent", """[{"Id":"x","Kind":"ProjectSurvey","Answers":[{"Text":"my words""" },
        { "unsent", """[{"Id":"x","Kind":"VoiceNote","Answers":[]}]""" },
        { "user", """{"Projects":[{"Id":"p1","Name":"Quay""" },
    };

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void A_file_that_cannot_be_read_is_moved_aside_before_a_new_one_is_written(string file, string held)
    {
        using var stage = new StageDriver();
        var path = file switch
        {
            "unsent" => UnsentStore.PathOf(Account),
            "user" => StoredSessionUtility.GetUserDataFilePath(Account),
            _ => PersistentDataUtility.DefaultPersistentPath,
        };
        File.WriteAllText(path, held);

        void ReadThenWrite()
        {
            if (file == "unsent")
            {
                Assert.True(UnsentStore.TryKeep(Account, Answers));
            }
            else if (file == "user")
            {
                Assert.Empty(StoredSessionUtility.GetStoredUserDatas(Account).Projects ?? []);
                StoredSessionUtility.WriteStoredDatasOfUser(new SessionData { Account = new Account { Id = Account } });
            }
            else
            {
                PersistentDataUtility.SetLastAccountId(Account);
            }
        }

        ReadThenWrite();
        ReadThenWrite();

        var aside = Assert.Single(Directory.GetFiles(stage.StoragePath, $"{Path.GetFileNameWithoutExtension(path)}.unreadable-*.json"));
        Assert.Equal(held, File.ReadAllText(aside));
        Assert.NotEqual(held, File.ReadAllText(path));
        Assert.Single(stage.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains(Path.GetFileName(aside)));
        if (file == "unsent")
            Assert.Equal(Answers.Id, Assert.Single(UnsentStore.Load(Account)).Id);
    }

    /// <summary>Saved logins of an old version held their passwords: one that cannot be read is not kept in the clear.</summary>
    [Fact]
    public void Saved_logins_that_cannot_be_read_are_not_kept_aside_for_the_password_they_may_hold()
    {
        using var stage = new StageDriver();
        var path = PersistentDataUtility.DefaultPersistentPath;
        File.WriteAllText(path, """{"LastAccountId":"a1","Tokens":[{"Server":"s","Password":"Secret-123","AccountId":""");

        PersistentDataUtility.SetLastAccountId(Account);

        Assert.Equal(Account, PersistentDataUtility.GetDatasFromPath(null, createIfNull: true)!.LastAccountId);
        Assert.DoesNotContain(Directory.GetFiles(stage.StoragePath, "*", SearchOption.AllDirectories),
            file => File.ReadAllText(file).Contains("Secret-123", StringComparison.Ordinal));
        Assert.Single(stage.Entries, entry => entry.Level == LogLevel.Warning && entry.Message.Contains("deleted"));
    }

    /// <summary>Only a damaged file that may hold a password is deleted; one the disk will not give is left for the next start.</summary>
    [Theory]
    [InlineData("""{"LastAccountId":"a1","Tokens":[{"Server":"s","Login":"a@x.org","AccountId":"a1"}]}""", "kept")]
    [InlineData("""{"LastAccountId":"a1","Tokens":{"s":[{"Login":"a@x.org","AccountId":"a1"}]}}""", "aside")]
    [InlineData("""{"LastAccountId":"a1","Tokens":{"s":[{"Login":"a@x.org","password":"Secret-123"}]}}""", "deleted")]
    public void Saved_logins_that_cannot_be_read_are_deleted_only_when_damaged_and_they_may_hold_a_password(string held, string outcome)
    {
        using var stage = new StageDriver();
        var path = PersistentDataUtility.DefaultPersistentPath;
        File.WriteAllText(path, held);

        // Another program holds the file, as a backup or a virus scanner may.
        using (var holder = outcome == "kept" ? new FileStream(path, FileMode.Open, FileAccess.ReadWrite, FileShare.None) : null)
        {
            Assert.Null(PersistentDataUtility.GetLastAccessToken());
            PersistentDataUtility.SetLastAccountId("b2");
        }

        var asides = Directory.GetFiles(stage.StoragePath, "PersistentConfig.unreadable-*.json");
        switch (outcome)
        {
            case "kept":
                Assert.Equal(held, File.ReadAllText(path));
                Assert.Empty(asides);
                Assert.Equal("a1", PersistentDataUtility.GetLastAccessToken()!.AccountId);
                break;
            case "aside":
                Assert.Equal(held, File.ReadAllText(Assert.Single(asides)));
                Assert.Equal("b2", PersistentDataUtility.GetDatasFromPath(null, createIfNull: false)!.LastAccountId);
                break;
            default:
                Assert.Empty(asides);
                Assert.DoesNotContain("Secret-123", File.ReadAllText(path), StringComparison.Ordinal);
                break;
        }
    }

    /// <summary>The other process is in the middle of its change, between its load and its save, when this one keeps.</summary>
    [Fact]
    public void Two_processes_that_keep_at_once_both_find_their_items()
    {
        using var stage = new StageDriver();
        var theirs = new UnsentItem { Kind = UnsentKind.Picture, SurveyId = "s1" };
        var lockPath = Path.ChangeExtension(UnsentStore.PathOf(Account), ".lock");

        Task keeping;
        using (FileLock.TryTake(lockPath) ?? throw new InvalidOperationException("The lock is held already"))
        {
            var before = UnsentStore.Load(Account);
            keeping = Task.Run(() => UnsentStore.Keep(Account, Answers));
            Assert.False(SpinWait.SpinUntil(() => keeping.IsCompleted, TimeSpan.FromSeconds(0.5)));
            File.WriteAllText(UnsentStore.PathOf(Account), Newtonsoft.Json.JsonConvert.SerializeObject(before.Append(theirs)));
        }

        stage.Await(keeping);
        Assert.Equal([theirs.Id, Answers.Id], UnsentStore.Load(Account).Select(item => item.Id));

        UnsentStore.Forget(Account, theirs.Id);
        Assert.Equal(Answers.Id, Assert.Single(UnsentStore.Load(Account)).Id);
    }

    /// <summary>Points kept before newer ones of the same field, whose send failed, are never put after those.</summary>
    [Fact]
    public void Newer_points_of_a_field_replace_the_kept_ones_of_that_field_alone()
    {
        using var stage = new StageDriver();
        UnsentItem Points(string survey, bool landmark) => new()
        {
            Kind = UnsentKind.ViewpointPoints,
            SurveyId = survey,
            Activities = landmark ? null : [new SurveyActivity()],
            Landmark = landmark ? new SurveyLandmark() : null,
        };
        var (older, activities, elsewhere) = (Points("s1", landmark: true), Points("s1", landmark: false), Points("s2", landmark: true));
        UnsentStore.Keep(Account, older, activities, elsewhere, Answers);

        var newer = Points("s1", landmark: true);
        UnsentStore.Keep(Account, newer);

        Assert.Equal([activities.Id, elsewhere.Id, Answers.Id, newer.Id], UnsentStore.Load(Account).Select(item => item.Id));
    }

    /// <summary>
    /// A newer version wrote the file: what this one does not know, at any depth of an item it knows, goes back as it was, and
    /// nothing of it goes out with a send. A record that this version changed keeps nothing of the one it replaced.
    /// </summary>
    [Fact]
    public void Members_of_a_newer_version_outlive_a_keep_by_this_one()
    {
        using var stage = new StageDriver();
        File.WriteAllText(UnsentStore.PathOf(Account), """
            [{"Id":"x","Kind":"ViewpointPoints","Answers":[
                {"freeText":"Too narrow","question":{"id":"/api/questions/1","weight":2},"choices":[1.5],"audio":"a.ogg"},
                {"freeText":"Shade","question":{"id":"/api/questions/2"},"choices":[],"audio":"b.ogg"}],
              "Activities":[{"activityType":{"id":"/api/activity_types/3"},"position3d":{"x":1.1,"y":2,"z":3,"w":0},"mood":"calm"}],
              "Landmark":{"freeText":"Here","photo":"p.png"},
              "Comment":{"Text":"Too narrow","Votes":[1,2]},"Priority":3}]
            """);

        UnsentStore.Keep(Account, Answers);
        var x = Assert.Single(UnsentStore.Load(Account), item => item.Id == "x");
        x.Tried = true;
        x.Answers[1].Text = "More shade";
        UnsentStore.Keep(Account, x);

        var written = Newtonsoft.Json.Linq.JArray.Parse(File.ReadAllText(UnsentStore.PathOf(Account)));
        var kept = Assert.Single(written, item => (string?)item["Id"] == "x");
        Assert.Equal("""{"Text":"Too narrow","Votes":[1,2]}""", kept["Comment"]!.ToString(Newtonsoft.Json.Formatting.None));
        Assert.Equal(
            (3, true, "a.ogg", 2, null, "More shade", "calm", 0, "p.png"),
            ((int)kept["Priority"]!, (bool)kept["Tried"]!, (string?)kept["Answers"]![0]!["audio"], (int?)kept["Answers"]![0]!["question"]!["weight"],
                (string?)kept["Answers"]![1]!["audio"], (string?)kept["Answers"]![1]!["freeText"], (string?)kept["Activities"]![0]!["mood"],
                (int?)kept["Activities"]![0]!["position3d"]!["w"], (string?)kept["Landmark"]!["photo"]));
        Assert.Equal(2, written.Count);

        var sent = Newtonsoft.Json.JsonConvert.SerializeObject(new object[] { x.Activities![0].Put(), x.Landmark!.Put() });
        Assert.DoesNotContain("mood", sent);
        Assert.DoesNotContain("photo", sent);
        Assert.Contains("Here", sent);
    }

    [Fact]
    public void A_keep_that_the_disk_refuses_says_so_and_nothing_to_keep_is_kept()
    {
        using var stage = new StageDriver();
        Directory.CreateDirectory(UnsentStore.PathOf(Account));

        Assert.False(UnsentStore.TryKeep(Account, Answers));
        Assert.False(UnsentStore.TryKeep(null, Answers));
        Assert.True(UnsentStore.TryKeep(Account));
        Assert.Contains(stage.Entries, entry => entry.Message.Contains("cannot be kept on this device"));
    }

    /// <summary>
    /// A picture is written before the list that names it; where the list cannot be saved, the picture goes again, so that no
    /// file is left that nothing would send or delete. One that the list already names stays.
    /// </summary>
    [Fact]
    public void A_picture_whose_list_cannot_be_saved_leaves_no_file()
    {
        using var stage = new StageDriver();
        var kept = new UnsentItem { Kind = UnsentKind.Picture, SurveyId = "s1", Picture = [1] };
        var refused = new UnsentItem { Kind = UnsentKind.Picture, SurveyId = "s2", Picture = [2] };
        Assert.True(UnsentStore.TryKeep(Account, kept));
        string folder = Path.Combine(stage.StoragePath, $"Unsent{Account}");
        string list = UnsentStore.PathOf(Account);
        File.Move(list, list + ".whole");
        Directory.CreateDirectory(list);

        Assert.False(UnsentStore.TryKeep(Account, refused, kept, Answers));

        Assert.Equal([$"{kept.Id}.png"], Directory.GetFiles(folder).Select(Path.GetFileName));
        Directory.Delete(list);
        File.Move(list + ".whole", list);
        Assert.Equal([kept.Id], UnsentStore.Load(Account).Select(item => item.Id));
        Assert.Equal([1], UnsentStore.ReadPicture(Account, kept));
    }
}
