/*
 * Builds small models in memory with TestModel, loads them through a StageDriver and checks the
 * objects, materials, colliders and animations that come out. Other tests damage the JSON or the
 * bytes first and check which exception refuses them: InvalidDataException for bad content,
 * EndOfStreamException for a cut file, NotSupportedException for a compression that cannot be
 * read. The caller can tell these cases apart, so a change of exception type is a change of
 * behaviour. Models come from OneBox where their content hardly matters, and the order in which it
 * adds its nodes counts.
 */
using System.Text.Json.Nodes;

namespace Stage.Tests;

public class SceneBundleTests
{
    /// <summary>
    /// Each entry breaks one thing in the JSON of the OneBox model before it is written out. A
    /// count of 4 on the first three accessors leaves indices pointing past the vertices, whereas
    /// 100,000 reads past the end of the buffer view. The absurd count names no buffer view at all,
    /// so no view length can expose it. The cycle makes node 1, the group, a child of node 0, the
    /// box that it already holds.
    /// </summary>
    private static readonly Dictionary<string, Action<JsonObject>> damage = new()
    {
        ["outside buffer"] = json => json["buffers"] = JsonNode.Parse("""[{ "uri": "../secret.bin", "byteLength": 4 }]"""),
        ["outside image"] = json => json["images"] = JsonNode.Parse("""[{ "uri": "/etc/passwd" }]"""),
        ["index beyond the vertices"] = json => json["accessors"]!.AsArray().Take(3).ToList().ForEach(a => a!["count"] = 4),
        ["accessor beyond its view"] = json => json["accessors"]!.AsArray().Take(3).ToList().ForEach(a => a!["count"] = 100_000),
        ["absurd count"] = json =>
            json["accessors"]![0] = JsonNode.Parse("""{ "count": 2000000000, "type": "VEC3", "componentType": 5126 }"""),
        ["missing mesh"] = json => json["nodes"]![0]!["mesh"] = 99,
        ["cycle"] = json => json["nodes"]![0]!["children"] = new JsonArray(1),
        ["no scene"] = json => json.Remove("scenes"),
    };

    /// <summary>
    /// The theory gets the names alone, and the test looks the change up again by its name, so a
    /// failure shows which damage got through.
    /// </summary>
    public static TheoryData<string> Damages => [.. damage.Keys];

    [Fact]
    public void Roots_are_imported_by_their_names()
    {
        using var stage = new StageDriver();
        var model = new TestModel();
        var glass = model.AddMaterial("Pane", new Color(0.2f, 0.4f, 0.6f, 0.5f), "BLEND");
        model.AddScene(
            model.AddGroup(
                "Colliders",
                model.AddBox("West", new(-4, 2, -1), new(2, 4, 2)),
                model.AddBox("East", new(4, 1, -5), new(2, 2, 2))),
            model.AddGroup(
                "Scaler", model.AddBox("Window", new(1, 2, -3), Vector3.One, glass), model.AddSun(new Vector3(0, -1, -1))),
            model.AddGroup("Ground", model.AddBox("Lawn", new(0, -1, 0), new(50, 2, 50))));

        // Z changes its sign on import, because the model is right-handed and the stage
        // left-handed; the expected values below therefore have positive z where the model has
        // negative.
        var roots = stage.LoadModel(model.ToBytes()).Roots;

        Assert.Equal(["Colliders", "Scaler", "Ground"], roots.Select(root => root.Name));
        // The group becomes one collider around both boxes. West spans x -5 to -3 and z 0 to 2,
        // East x 3 to 5 and z 4 to 6, which together gives a size of (10, 4, 6) about (0, 2, 3).
        var box = Assert.Single(roots[0].GetComponents<Collider>()).Bounds;
        Assert.True(box.Center == new Vector3(0, 2, 3) && box.Size == new Vector3(10, 4, 6));
        // The window is the single renderer: boxes under "Colliders" and "Ground" are there to be
        // hit, not drawn.
        var window = Assert.Single(Scenes.FindComponents<Renderer>());
        Assert.Equal(new Vector3(1, 2, 3), window.Transform.Position);
        Assert.True(window.SharedMaterial!.Color == new Color(0.2f, 0.4f, 0.6f, 0.5f));
        Assert.Equal(("Standard", 2), (window.SharedMaterial.Shader.Name, window.SharedMaterial.GetInt("_Mode")));
        Assert.True(Scenes.FindComponent<Light>()!.Transform.Forward == new Vector3(0, -1, 1).Normalized);
        // At (20, 20) the ray passes beside the colliders and meets the lawn, whose top lies at -1
        // + 1 = 0, so 9 below the origin.
        Assert.True(Physics.Raycast(new Ray(new Vector3(20, 9, 20), Vector3.Down), out var hit));
        Assert.Equal(("Lawn", 9), (hit.Collider.Name, hit.Distance));
    }

    [Fact]
    public void Animations_move_bones_and_bones_bend_skins()
    {
        using var stage = new StageDriver();
        var model = new TestModel();
        var mesh = model.AddMesh(Primitives.Cube());
        var attributes = model.Json["meshes"]![mesh]!["primitives"]![0]!["attributes"]!;
        // The cube has 24 vertices. Each one names joint 0 here and gives it the full weight
        // below, so the skin follows the bone exactly.
        attributes["JOINTS_0"] = model.AddAccessor(new int[24], "VEC4", 5121);
        attributes["WEIGHTS_0"] = model.AddAccessor([.. Enumerable.Repeat(new Vector4(1, 0, 0, 0), 24)], "VEC4");
        var bone = model.AddGroup("Bone");
        var body = model.Add("nodes", new { mesh, skin = model.Add("skins", new { joints = new[] { bone } }) });
        var output = model.AddAccessor([Vector3.Zero, new(0, 0, -8)], "VEC3");
        model.Add("animations", new
        {
            samplers = new[] { new { input = model.AddAccessor([0f, 2f], "SCALAR"), output } },
            channels = new[] { new { sampler = 0, target = new { node = bone, path = "translation" } } },
        });
        var root = stage.LoadModel(model.AddScene(model.AddGroup("Scaler", body, bone)).ToBytes()).Roots[0];

        // The clip lasts 2 seconds and repeats, so 2.5 seconds is a quarter of the way through its
        // second run. The bone moves 8 along z in that time, hence the centre is expected at 2.
        stage.Advance(2.5f);

        Assert.NotNull(root.GetComponent<Animator>());
        Assert.Equal(2, root.GetComponentInChildren<SkinnedMeshRenderer>()!.Bounds.Center.z, 0.1f);
    }

    [Fact]
    public void Only_allowed_extras_are_read()
    {
        using var stage = new StageDriver();
        // The key has to be allowed before the model is loaded, as the import calls this function
        // for the nodes that carry it.
        ModelExtras.Allow("label", (target, value) => target.Tag = (string)value!);
        var model = new TestModel();
        var catcher = model.Add("materials", new { extras = new { shader = "Custom/TransparentShadow" } });
        // This shader name is not among those a model may ask for, so its box ends up with the
        // Standard shader instead of failing the load.
        var other = model.Add("materials", new { extras = new { shader = "Custom/DepthMaskOnly" } });
        model.AddScene(
            model.Add("nodes", new { extras = new { label = "Marker" } }),
            model.AddBox("A", Vector3.Zero, Vector3.One, catcher),
            model.AddBox("B", Vector3.Zero, Vector3.One, other));

        Assert.Equal("Marker", stage.LoadModel(model.ToBytes()).Roots[0].Tag);
        Assert.Equal(
            [Shader.TransparentShadow, Shader.Standard], Scenes.FindComponents<Renderer>().Select(r => r.SharedMaterial!.Shader));
    }

    [Fact]
    public void Assets_outlive_the_bundle_until_its_last_scene_goes()
    {
        using var stage = new StageDriver();
        // OneBox already has a scene; this adds a second one with node 0, the box, as its root.
        // Both scenes thus use the same mesh.
        var model = OneBox().AddScene(0);
        var bundle = stage.Await(SceneBundle.OpenAsync(stage.SaveModel(model.ToBytes())));
        // ToArray makes the query run now. Left lazy, it would load the scenes only when they are
        // first used, after the bundle is disposed.
        var scenes = bundle.ScenePaths.Select(path => Scenes.Load(Path.GetFileNameWithoutExtension(path))).ToArray();
        var mesh = Scenes.FindComponent<MeshFilter>()!.SharedMesh;

        bundle.Dispose();
        Scenes.Unload(scenes[0]);
        // Disposing takes the names out of the register at once, but the second scene is still
        // loaded and keeps the shared mesh alive.
        Assert.True(mesh.IsAlive() && !Scenes.IsRegistered(scenes[1].Name));
        Scenes.Unload(scenes[1]);
        Assert.False(mesh.IsAlive());
    }

    [Theory]
    [MemberData(nameof(Damages))]
    public void A_hostile_file_is_refused(string name)
    {
        using var stage = new StageDriver();
        var model = OneBox();
        damage[name](model.Json);

        Assert.Throws<InvalidDataException>(() => stage.LoadModel(model.ToBytes()));
        // A refused model must not leave a half-built scene behind.
        Assert.Empty(Scenes.All);
    }

    /// <summary>A compressed file is whole: it is refused for what it needs, before the library can call it damaged.</summary>
    [Theory]
    [InlineData("KHR_draco_mesh_compression", false)]
    [InlineData("EXT_meshopt_compression", false)]
    [InlineData("KHR_texture_transform", true)]
    [InlineData("KHR_materials_emissive_strength", true)]
    public void A_needed_extension_is_named_or_read(string extension, bool loads)
    {
        using var stage = new StageDriver();
        var model = OneBox();
        model.Json["extensionsRequired"] = new JsonArray(extension);
        model.Json["extensionsUsed"] = new JsonArray(extension);

        // The exception is caught rather than expected, so that one test body serves both the
        // extensions that load and those that do not.
        var error = Record.Exception(() => stage.LoadModel(model.ToBytes()));

        if (loads)
            Assert.Null(error);
        else
            Assert.Contains(extension, Assert.IsType<NotSupportedException>(error).Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData("draco", false, false)]
    [InlineData("draco", true, true)]
    [InlineData("meshopt", false, false)]
    [InlineData("meshopt", true, true)]
    public void A_compression_only_listed_as_used_is_needed_when_its_plain_data_are_missing(
        string compression, bool withPlainData, bool loads)
    {
        using var stage = new StageDriver();
        var model = OneBox();
        var extension = compression == "draco" ? "KHR_draco_mesh_compression" : "EXT_meshopt_compression";
        // The extension is listed as used but not as required, so the loader cannot go by the list
        // of required ones: it has to notice that the data exist in compressed form alone.
        model.Json["extensionsUsed"] = new JsonArray(extension);
        var position = model.Json["meshes"]![0]!["primitives"]![0]!["attributes"]!["POSITION"]!.GetValue<int>();
        var accessor = model.Json["accessors"]![position]!.AsObject();
        if (compression == "draco")
        {
            // Draco sits on the primitive. While the accessor keeps its buffer view the plain
            // positions can be read; without it, the compressed ones are all there is.
            model.Json["meshes"]![0]!["primitives"]![0]!["extensions"] = new JsonObject
            {
                [extension] = new JsonObject { ["bufferView"] = 0, ["attributes"] = new JsonObject { ["POSITION"] = 0 } },
            };
            if (!withPlainData)
                accessor.Remove("bufferView");
        }
        else
        {
            // Meshopt sits on the buffer view instead, here the one that holds the positions.
            var view = model.Json["bufferViews"]![accessor["bufferView"]!.GetValue<int>()]!.AsObject();
            view["extensions"] = new JsonObject
            {
                [extension] = new JsonObject
                {
                    ["buffer"] = 0,
                    ["byteLength"] = 4,
                    ["byteStride"] = 12,
                    ["count"] = 24,
                    ["mode"] = "ATTRIBUTES",
                },
            };
            if (!withPlainData)
            {
                // The file's own buffer is then only a stand-in, with nothing to read in it.
                var length = model.Json["bufferViews"]!.AsArray()
                    .Max(entry => entry!["byteOffset"]!.GetValue<long>() + entry["byteLength"]!.GetValue<int>());
                // The length reaches the end of the last view, rounded up to a multiple of 4: 841
                // becomes 844. The views still fit, so the load is refused for the compression and
                // not for a view out of range.
                model.Json["buffers"] = new JsonArray(new JsonObject
                {
                    ["byteLength"] = (length + 3) & ~3,
                    ["extensions"] = new JsonObject { [extension] = new JsonObject { ["fallback"] = true } },
                });
            }
        }

        var error = Record.Exception(() => stage.LoadModel(model.ToBytes()));

        if (loads)
            Assert.Null(error);
        else
            Assert.Contains(extension, Assert.IsType<NotSupportedException>(error).Message, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(200, true)]
    [InlineData(201, false)]
    public void Nodes_load_up_to_200_levels(int levels, bool loads)
    {
        using var stage = new StageDriver();
        var model = new TestModel();
        var node = model.AddBox("Leaf", Vector3.Zero, Vector3.One);
        // The leaf is level 1 and the loop adds levels - 1 groups around it, so 200 means 199
        // groups and the box. The outermost group gets the name "Scaler".
        for (var level = 1; level < levels; level++)
            node = model.AddGroup(level == levels - 1 ? "Scaler" : $"Level{level}", node);
        model.AddScene(node);

        var error = Record.Exception(() => stage.LoadModel(model.ToBytes()));

        Assert.True(loads ? error is null : error is InvalidDataException, error?.Message);
    }

    [Fact]
    public void Cut_and_scrambled_files_are_refused_or_loaded_but_nothing_else()
    {
        using var stage = new StageDriver();
        var file = OneBox().ToBytes();
        // A file cut short may be whole on the server; one that is damaged would be the same again.
        foreach (var length in new[] { 0, 3, 11, 20, file.Length / 2, file.Length - 1 })
            Assert.Throws<EndOfStreamException>(() => stage.LoadModel(file[..length]));
        // The six new bytes replace the first six, so the length is unchanged: this is a whole
        // file of the wrong kind, not a cut one.
        Assert.Throws<InvalidDataException>(() => stage.LoadModel([.. "<html>"u8, .. file[6..]]));
        Assert.Throws<FileNotFoundException>(() => stage.Await(SceneBundle.OpenAsync("")));

        // The seed is fixed, so a failing round fails again on the next run.
        var random = new Random(3);
        for (var round = 0; round < 200; round++)
        {
            byte[] scrambled = [.. file];
            // Even rounds write any byte. Odd rounds write a digit, which can leave the JSON
            // readable but change a number in it, and so gets past the parser to the checks behind
            // it.
            scrambled[random.Next(file.Length)] = (byte)(round % 2 == 0 ? random.Next(256) : '0' + random.Next(10));
            Assert.True(Record.Exception(() => stage.LoadModel(scrambled)) is null or InvalidDataException or EndOfStreamException);
        }
    }

    /// <summary>
    /// The box is added before its group, so it is node 0 and the group node 1. The damages and the
    /// test with two scenes rely on these numbers.
    /// </summary>
    private static TestModel OneBox()
    {
        var model = new TestModel();
        return model.AddScene(model.AddGroup("Scaler", model.AddBox("Box", Vector3.Zero, Vector3.One)));
    }
}
