/*
 * Checks the helpers for text, identifiers, paths, digests, files, type names, pools, property
 * trees, platform and timing. The first class calls them as plain functions and compares the
 * results. The second derives from EngineTest, because its tests work with scene objects, the
 * catalog of packaged files and the log. There an error is announced with ExpectError before the
 * call that logs it, and Step or Run moves the engine on where a result is not there at once, as
 * after an asynchronous write or a destruction.
 */
using System.Text;
using Keystane;
using Keystane.Data;
using Keystane.Diagnostics;
using Keystane.Native;
using Keystane.Serialization.Json;
using Keystane.Utility;

namespace Quiverhall.Framework.Tests.Foundation;

public class TextAndIdentifierTests
{
    /// <summary>
    /// Digits come before capitals and capitals before small letters, so "9" is followed by "A" and
    /// "z" is the last sign. "0z" carries into "10". When every place overflows, the text grows by
    /// one place and starts from zeros: "zz" gives "000", not "100".
    /// </summary>
    [Theory]
    [InlineData("", "0")]
    [InlineData("9", "A")]
    [InlineData("0z", "10")]
    [InlineData("zz", "000")]
    public void Identifiers_count_up(string previous, string next) => Assert.Equal(next, SimpleGuid.NextGuid(previous));

    [Fact]
    public void An_identifier_of_fixed_length_cannot_grow()
    {
        // A previous identifier of another length is not counted on: "5" has one sign where three
        // are asked for, so the count starts at "000".
        Assert.Equal("000", SimpleGuid.NextGuidOfLength("5", 3));
        // "zz" is the last identifier of two signs, and its successor would need a third.
        Assert.Throws<InvalidOperationException>(() => SimpleGuid.NextGuidOfLength("zz", 2));
    }

    /// <summary>
    /// Outer white space goes, so blank text ends up empty, while the line breaks between words
    /// stay. In sentence case the letter straight after a full stop is raised, the one after a stop
    /// and a space is not, and the closing stop is dropped.
    /// </summary>
    [Theory]
    [InlineData(" ONE.TWO. THREE. ", TextCaseFormat.SentenceCase, "One.Two. three")]
    [InlineData("  ", TextCaseFormat.SentenceCase, "")]
    [InlineData("LONG BOW", TextCaseFormat.TitleCase, "Long Bow")]
    [InlineData("\n\nab\n\nc", TextCaseFormat.UpperCase, "AB\n\nC")]
    public void Texts_are_cased_for_display(string text, TextCaseFormat format, string shown) =>
        Assert.Equal(shown, TextUtility.GetNonWrappedVisualStringFromBdiString(text, rightToLeft: true, format));

    [Fact]
    public void Paths_are_joined_with_single_separators()
    {
        // Empty and null parts add no separator of their own at the start or in the middle, and
        // the slash that "a/" brings is not doubled. The result still ends in a separator.
        Assert.Equal("a/b/c/", FileUtility.CombinePath("", "a/", "b", null, "c", ""));
        Assert.Equal("file:///a", FileUtility.FixPathFileProtocol("/a"));
    }

    // The text is digested a few kilobytes at a time: characters of two, three and four bytes, and lone surrogates,
    // fall across the end of the first piece. The cases reach the runner as text, which cannot carry a lone surrogate,
    // so the tails are written with escapes.
    [Theory]
    [InlineData(0, "")]
    [InlineData(3, "")]
    [InlineData(4095, "é")]
    [InlineData(4094, "€")]
    [InlineData(4095, "😀")]
    [InlineData(4093, "😀😀")]
    [InlineData(4095, @"\uD83D")]
    [InlineData(4095, @"\uD83Db")]
    [InlineData(4096, @"\uDE00")]
    [InlineData(20000, "Zürich – النقاط 😀")]
    public void A_texts_digest_is_that_of_its_UTF8_bytes(int letters, string tail)
    {
        string text = new string('a', letters) + System.Text.RegularExpressions.Regex.Unescape(tail);
        // Encoding.UTF8 writes a lone surrogate as the three bytes of U+FFFD, so the digest has to
        // replace it in the same way, also where a pair is cut by the end of a piece.
        Assert.Equal(
            Convert.ToHexStringLower(System.Security.Cryptography.MD5.HashData(Encoding.UTF8.GetBytes(text))),
            CryptographyUtility.MD5(text)
        );
    }
}

public class UtilityTests : EngineTest
{
    const TargetDirectory Saves = TargetDirectory.PersistentDataPath;

    [IsolatedFact]
    public void Files_are_moved_but_never_onto_another()
    {
        ExpectError("Cannot move file to the occupied path.");
        FileUtility.WriteTextFile("a/one", "1", Saves);
        FileUtility.WriteTextFileAsync("two", "2", Saves, null);
        // The asynchronous write has to be finished before the first move, which is refused only
        // if "two" is already there.
        Step();

        FileUtility.MoveFile("a/one", "two", Saves);
        FileUtility.MoveFile("a/one", "b/one", Saves);

        // The refused move leaves both files as they were, so "1" can still go to "b/one". A path
        // without a file reads as null.
        Assert.Equal(
            [null, "1", "2"],
            new[] { "a/one", "b/one", "two" }.Select(path => FileUtility.ReadTextFile(path, Saves))
        );
    }

    [IsolatedFact]
    public void Packaged_files_are_read_by_line_and_cannot_be_written()
    {
        ExpectError("You can't write to Streaming assets in runtime!");
        // The catalog key has no extension, while the file is asked for by its full name,
        // "notes.txt".
        Catalog.Add("StreamingAssets/notes", () => new EmbeddedFile("notes.txt", [.. "a\r\nb"u8]));

        FileUtility.WriteTextFile("notes.txt", "c", TargetDirectory.StreamingAssets);

        // Reading by line turns "\r\n" into "\n" and ends the last line with a break that the file
        // does not have. The refused write has changed nothing.
        Assert.Equal("a\nb\n", FileUtility.ReadTextFile("notes.txt", TargetDirectory.StreamingAssets));
    }

    [IsolatedFact]
    public void Former_names_resolve_alone_in_arrays_and_as_generic_arguments()
    {
        // A generic name fails as a whole when an argument is unknown or when the number of
        // arguments is wrong, as with two for SmartProperty. A former name also resolves as the
        // element of an array.
        ExpectError("Unknown type 'Old.Missing' while resolving generic type.");
        (string Name, Type? Type)[] cases =
        [
            ("Old.Mark", typeof(Mark)),
            ("Old.Mark[]", typeof(Mark[])),
            ("Keystane.SmartProperty`1[[Old.Mark]]", typeof(SmartProperty<Mark>)),
            (typeof(Dictionary<int, Mark[]>).AssemblyQualifiedName ?? "", typeof(Dictionary<int, Mark[]>)),
            ("Keystane.SmartProperty`1[[Old.Missing]]", null),
            ("Keystane.SmartProperty`1[[Old.Mark],[Old.Mark]]", null),
            ("System.IO.File", null),
        ];
        Assert.All(cases, c => Assert.Equal(c.Type, ReflectionUtility.GetTypeIncludingFormerNames(c.Name)));
        // The plain lookup does not consult former names.
        Assert.Null(ReflectionUtility.GetType("Old.Mark"));
    }

    [IsolatedFact]
    public void A_template_pool_replaces_an_instance_that_was_destroyed_while_free()
    {
        var parent = SceneObject.Spawn("parent");
        parent.LocalScale = new Vector3(2);
        var pool = new PrefabObjectPool<Mark>(
            new Template(() => new SceneObject().Add<Mark>().Owner),
            parent,
            applyScale: true
        );
        var first = pool.Get();
        pool.Release(first);
        // The instance dies while the pool still holds it as free, so the next Get has to notice
        // this and make another.
        first.Owner.DestroyNow();

        var second = pool.Get();

        // The dead instance no longer counts, which leaves one. The new one has a local scale of
        // one although its parent is scaled by two.
        Assert.Equal((true, 1, Vector3.One), (second.IsAlive(), pool.Count, second.Owner.LocalScale));
        // A template is checked when the pool is made: one without the wanted component, or a path
        // that leads to no template, throws there and not at the first Get.
        Assert.Throws<ArgumentException>(() => new PrefabObjectPool<Mark>(new Template(() => new SceneObject())));
        Assert.Throws<ArgumentException>(() => new PrefabObjectPool("no/such/template"));
    }

    [IsolatedFact]
    public void The_search_for_first_components_stops_at_each_find()
    {
        var root = SceneObject.Spawn("root").Add<Mark>();
        var near = SceneObject.Spawn("near", root.Owner).Add<Mark>();
        SceneObject.Spawn("hidden", near.Owner).Add<Mark>();
        var far = SceneObject.Spawn("far", SceneObject.Spawn("bare", root.Owner)).Add<Mark>();

        // The root's own component is left out. The search does not go below "near", so "hidden"
        // is missed, but it passes through "bare", which has no Mark, and finds "far".
        Assert.Equal([near, far], root.GetFirstComponents<Mark>());
    }

    [IsolatedFact]
    public void A_native_proxy_is_made_once_and_removed_once()
    {
        var proxy = NativeProxyUtility.GetOrAddNativeProxy<Mark>("Billing");
        Assert.Same(proxy, NativeProxyUtility.GetOrAddNativeProxy<Mark>("Billing"));
        Assert.Same(proxy.Owner, Scenes.FindObject("Billing"));

        Assert.True(NativeProxyUtility.RemoveNativeProxy<Mark>("Billing"));
        // The proxy counts as removed at once, before the Step after which its object is dead.
        Assert.False(NativeProxyUtility.RemoveNativeProxy<Mark>("Billing"));
        Step();
        Assert.False(proxy.IsAlive());
    }

    [IsolatedFact]
    public void A_tree_refuses_a_key_that_names_the_other_kind_and_says_which_path_it_cannot_follow()
    {
        ExpectError("Exception has not been thrown! A property tree with the same key 'x'");
        var tree = Json.GetPropertyTreeFromWholeJson("""{"a":{"b":{}},"x":1}""");

        Assert.Equal(
            "A property with the same key 'a' already exists in the property tree. Consider using "
                + "AddOrUpdateProperty method if you want different behaviour.",
            Assert.Throws<ArgumentException>(() => tree.AddProperty("a", "1")).Message
        );
        Assert.Throws<ArgumentException>(() => tree.AddProperty("x", "2"));
        // "a/b" exists and just its last part is missing, which gives null without a warning. In
        // "a/y/z" the search stops at "y" with more path to follow, and that is logged.
        Assert.Null(tree.GetPropertyTree("a/b/c"));
        Assert.Null(tree.GetPropertyTree("a/y/z"));
        // A number cannot take the place of the subtree "a" in a merge; null alone could. The
        // subtree stays and a warning is logged.
        tree.Update(Json.GetPropertyTreeFromWholeJson("""{"a":3}"""));
        var diagnostics = new PropertyTree();
        diagnostics.AddProperty("throwExceptions", "false");
        // From here on the clash over "x" is logged instead of thrown, so the call returns and the
        // leaf keeps its "1".
        Exceptions.Initialize(diagnostics);
        tree.AddPropertyTree("x", new());

        Assert.Equal(("1", true), (tree.GetProperty("x")?.Value, tree.ContainsPropertyTreeKey("a")));
        Assert.Equal(
            [
                "Requested path y/z cannot be resolved in property tree ",
                "The change from PropertyTree to Property is not supported for values other than 'null'!",
            ],
            Logged.Where(entry => entry.Kind == LogKind.Warning).Select(entry => entry.Message)
        );
    }

    [IsolatedFact]
    public void The_build_names_its_platform_and_a_missing_file_is_looked_for_again()
    {
        Assert.Equal((Platform.MissingPlatformFile, "Unknown"), (Platform.Current, Platform.CurrentPlatformName));

        // The first look found no file, and that answer must not be remembered, or the entry added
        // here would go unseen.
        Catalog.Replace("Core/BuildDefines/platformInfo", () => "5");

        Assert.Equal((Platform.Windows, "WSAPlayer"), (Platform.Current, Platform.CurrentPlatformName));
        Assert.Equal(
            ["Unknown", "macOS", "SamsungTV", "Unknown"],
            new[] { 6, 7, 11, 12 }.Select(Platform.GetPlatformName)
        );
    }

    [IsolatedFact]
    public void A_measurement_runs_from_its_first_start()
    {
        Performance.StartExecution("load");
        Run(1.5f);
        Performance.StartExecution("load");
        Performance.EndExecution("load");

        // A second start that reset the clock would give a time near zero instead of the 1.5
        // seconds run. The pattern lets the sum of the steps fall just short, as in 1.49.
        Assert.Matches(@"Measured time: 1\.(5|49)", Logged.Last().Message);
    }

    /// <summary>
    /// The attribute gives the name by which the type lookup finds this class. The class also
    /// serves as the component in the pool, search and proxy tests.
    /// </summary>
    [FormerlyKnownAs("Old.Mark")]
    public class Mark : Behaviour;
}
