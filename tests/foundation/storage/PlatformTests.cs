/*
 * Checks how C# code talks to Java objects by member name, and how paths and asset names are taken
 * apart. The tests hand an ordinary C# object to the bridge, either registered as the activity,
 * registered under a class name or passed as a listener's argument, and then look at what the
 * calling side gets back. The private types at the end play those Java objects. Tests that
 * register something with JavaBridge first create a StageDriver and keep it until they end.
 */
using Orvelle.Common;
using Stage.Java;

namespace Foundation.Tests;

public class PlatformTests
{
    /// <summary>
    /// Rotation counts quarter turns and orientation is 1 for portrait and 2 for landscape, as in
    /// Android. A device that shows landscape after one quarter turn (1, 2) is portrait when
    /// unturned, hence true; one that shows portrait after three (3, 1) is naturally landscape,
    /// hence false.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(2, 2, false)]
    [InlineData(1, 2, true)]
    [InlineData(3, 1, false)]
    public void ASmartphoneIsUprightInItsNaturalPosition(int rotation, int orientation, bool expected)
    {
        using var stage = new StageDriver();
        // No activity is left over from an earlier case, so the answer below can only come from
        // the phone registered next.
        Assert.Null(AndroidActivity.Get());
        JavaBridge.RegisterActivity(new Phone(rotation, orientation));
        Assert.Equal(expected, PlatformTools.IsSmartphone);
    }

    [Fact]
    public void AListenerGetsObjectsAsHandlesAndAnswersTheMethodsOfEveryJavaObject()
    {
        var listener = new Listener();
        Assert.Equal(2, listener.Invoke("onChanged", new Phone(0, 2)));
        // Listener declares neither equals nor wait, so the proxy's base has to answer them; a
        // name that nobody knows, such as onOther, throws.
        Assert.Equal(true, listener.Invoke("equals", listener));
        Assert.Null(listener.Invoke("wait", 10L));
        Assert.Throws<JavaException>(() => listener.Invoke("onOther"));
    }

    [Fact]
    public void EachCallChoosesItsOverloadAndAParameterlessOneIsAskedWithoutGarbage()
    {
        using var stage = new StageDriver();
        JavaBridge.Register("test.Overloads", new Overloads());
        var overloads = new JavaClass("test.Overloads");

        string[] chosen =
        [
            overloads.Call<string>("describe", 2), overloads.Call<string>("describe", "two"),
            overloads.Call<string>("describe", 3L), overloads.Call<string>("name"), overloads.Call<string>("Name"),
        ];
        (DayOfWeek Day, long Number) converted = (overloads.Call<DayOfWeek>("getDay"), overloads.Call<long>("getDay"));

        // Sensors ask the display for its rotation in every frame.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // The same call was made once above, so whatever a first call sets up is already paid for
        // when the count starts.
        for (int i = 0; i < 100; i++)
            _ = overloads.Call<DayOfWeek>("getDay");
        var garbage = GC.GetAllocatedBytesForCurrentThread() - before;

        // The long 3 is accepted by the int overload, and describe finds Describe, but where two
        // names differ only in case the exact one wins.
        Assert.Equal(["number 2", "text two", "number 3", "in lower case", "exact"], chosen);
        Assert.Equal((DayOfWeek.Tuesday, 2L), converted);
        Assert.Equal(0, garbage);
        // No overload takes two arguments.
        Assert.Throws<JavaException>(() => overloads.Call<string>("describe", 1.5, 2));
    }

    [Fact]
    public void PathsAreTakenApart()
    {
        Assert.Equal("b c/d.txt", PathTools.GetRelativePath("/a/b c/d.txt", "/a"));
        Assert.Equal("/a/new.png", PathTools.ChangeFilename("/a/old.png", "new"));
        // The cut is made after the first Resources folder, so the second one stays in the path.
        Assert.Equal("b/Resources/c.png", AssetPath.ConvertToResourcesPath("Assets/Resources/b/Resources/c.png"));
        Assert.Matches(@"^park\.android-\d+\.\d+\.assetbundle$", AssetBundleTools.GetAssetBundleFilename("park", "android"));
    }

    /// <summary>Plays every object between the activity and the two answers.</summary>
    private sealed record Phone(int Rotation, int Orientation)
    {
        public Phone GetApplicationContext() => this;

        public Phone? GetSystemService(string name) => name == "window" ? this : null;

        public Phone GetDefaultDisplay() => this;

        public Phone GetResources() => this;

        public Phone GetConfiguration() => this;

        public int GetRotation() => Rotation;
    }

    private sealed class Overloads
    {
        public static string Describe(int number) => $"number {number}";

        public static string Describe(string text) => $"text {text}";

        public static string name() => "in lower case";

        public static string Name() => "exact";

        public int GetDay() => 2;
    }

    private sealed class Listener() : AbstractAndroidJavaProxy("test.Listener")
    {
        /// <summary>
        /// The test passes a Phone, so this signature matches only if the proxy wraps the argument
        /// in a JavaObject. The field name then finds the property Orientation in spite of its
        /// case.
        /// </summary>
        public int onChanged(JavaObject phone) => phone.Get<int>("orientation");
    }
}
