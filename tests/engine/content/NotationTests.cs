/*
 * Builds small worlds from YAML text and checks what the notation turns into: fields, templates,
 * parameters, loops, wires from events to methods, and shared assets. The nested Sample types are
 * the targets; they record what reached them, such as heard calls and loads, so a test can read
 * the outcome after Find or Invoke. The last tests feed in mistakes and compare ContentProblems in
 * order and by line, or try keys that lead out of the content folder.
 */
namespace Ostrevan.Tests.Content;

public sealed class NotationTests
{
    public enum Mood
    {
        Calm,
        Wild,
    }

    /// <summary>
    /// The two hooks leave different traces: storing would raise Kept above 7, while loading counts
    /// in Loads, which is not serialized and starts at 0 in a new object.
    /// </summary>
    [Serializable]
    public sealed class Inner : IStoreHooks
    {
        public int Kept = 7;
        public int Given;
        [NonSerialized] public int Loads;

        public void BeforeStore() => Kept++;

        public void AfterLoad() => Loads++;
    }

    public class SampleBase : Behaviour
    {
        /// <summary>
        /// Private and declared in a base class, so setting it from text needs a loader that looks
        /// at inherited and non-public fields.
        /// </summary>
        [Serialized] private float _inherited = 1f;

        public float Inherited => _inherited;
    }

    /// <summary>
    /// Fields set to null! rely on the loader: text that leaves them out has to yield an empty
    /// string, array or event, or a default record. The nullable ones may stay null.
    /// </summary>
    public sealed class Sample : SampleBase
    {
        public int Number;
        public string Text = null!;
        public Mood Mood;
        public Color Tint;
        public Inner Record = null!;
        public Inner[] Records = null!;
        public Curve Shape = null!;
        public Entity? Other;
        public Sample? Friend;
        public SampleAsset? Asset;
        public SampleValue? Value;
        public HostEvent<int> Fired = null!;

        public List<string> Heard { get; } = [];

        [Serialized] public float Level { get; set; }

        /// <summary>
        /// The overloads show which form of wire was chosen: '.Hear' passes on the event's int,
        /// '.Hear()' passes nothing, '.Hear(2)' an int and '.Hear(two)' a string.
        /// </summary>
        public void Hear() => Heard.Add("bang");

        public void Hear(int value) => Heard.Add($"int {value}");

        public void Hear(string value) => Heard.Add($"text {value}");

        public void Meet(Sample other) => Friend = other;
    }

    public sealed class SampleAsset : DataAsset
    {
        public int Number;
        public SampleAsset? Other;

        /// <summary>
        /// Gets one entry each time the asset is enabled, so it shows both how often that happened
        /// and whether Other was filled in by then. A null entry means that Other was not set.
        /// </summary>
        public List<int?> OtherNumberAtEnable { get; } = [];

        protected override void WhenEnabled() => OtherNumberAtEnable.Add(Other?.Number);
    }

    /// <summary>
    /// Written in place inside a component; two places that write equal values get the same object,
    /// as the copy test checks.
    /// </summary>
    [InlineAsset]
    public sealed class SampleValue : DataAsset
    {
        public int[] Numbers = [];
    }

    [WorldFact]
    public void FieldsAreReadByNameAndNothingStaysNull()
    {
        using var world = TestWorld.WithScene("""
            A:
              layer: Ground
              rotation: [0, 90, 0]
              components:
                - Sample:
                    _inherited: 2.5
                    Level: 3
                    Mood: Wild
                    Tint: "#ff000080"
                    Record: { Given: 1 }
                    Shape: { Linear: [[0, 0], [2, 4]], PostWrap: Loop }
              children:
                Child: { position: [0, 0, 1], components: [Sample] }
            """);

        var sample = world.Find<Sample>("A");
        Assert.Equal((2.5f, 3f, Mood.Wild, 1f), (sample.Inherited, sample.Level, sample.Mood, sample.Tint.R));
        Assert.Equal((7, 1, 1), (sample.Record.Kept, sample.Record.Given, sample.Record.Loads));
        // The curve climbs from (0, 0) to (2, 4) and loops, so 2.5 wraps to 0.5, where the value
        // is 1.
        Assert.Equal(1f, sample.Shape.Evaluate(2.5f), 4);

        var child = world.Find<Sample>("A/Child");
        Assert.True(child is { Text: "", Record.Kept: 7, Records.Length: 0, Fired.Calls.Count: 0 });
        // This and the position come from the parent: the layer is handed down, and A's turn of 90
        // degrees about Y carries the child's [0, 0, 1] to +X.
        Assert.Equal("Ground", Layers.NameOf(child.Entity.Layer));
        Assert.True(child.Transform.Position.IsNear(Vector3.Right));
    }

    [WorldFact]
    public void TemplatesInheritNestAndTakeParametersLoopsAndOverrides()
    {
        using var world = TestWorld.WithScene(
            """
            Row:
              template: test/row
              count: 4
              components:
                - Sample: { Text: outer, Fired+: [Item2.Hear()] }
              children:
                Item0/Tip: { active: false }
            """,
            ("test/base", """
                params: { number: 0 }
                components:
                  - Sample: { Number: $number, Text: base, Fired: [.Hear], Other: / }
                children: { Tip: }
                """),
            ("test/row", """
                params: { count: 1, step: $(count * 0.5), sizes: [10, 20, 30] }
                template: test/base
                number: 9
                children:
                  Item$(i):
                    { repeat: $count, if: $(i != 1), template: test/base, number: "$(sizes[i] + 1)", position: [$(i * step), 0, 0] }
                """));

        var row = world.Find<Sample>("Row");
        Assert.Equal((9, "outer"), (row.Number, row.Text));
        // Tip comes from test/base by way of test/row. The loop runs i from 0 to 3, and its 'if'
        // drops 1.
        Assert.Equal(["Tip", "Item0", "Item2", "Item3"], row.Transform.Children.ToArray().Select(t => t.Name));
        Assert.False(world.Find("Row/Item0/Tip").Active);

        var last = world.Find<Sample>("Row/Item3");
        // For i = 3 the index runs past the three sizes and starts over: sizes[0] + 1 = 11. The
        // step follows the count that Row gives, 4 * 0.5 = 2, so X is 3 * 2 = 6.
        Assert.Equal((11, 6f), (last.Number, last.Transform.Position.X));
        // The '/' in test/base stands for the root of each use of that template, so an item refers
        // to itself and not to Row.
        Assert.Same(last.Entity, last.Other);

        // 'Fired+' adds to the inherited wires: .Hear passes 5 to Row, and the added one calls
        // Item2 without a value. Item2's own event does not fire.
        row.Fired.Invoke(5);
        Assert.Equal(["int 5"], row.Heard);
        Assert.Equal(["bang"], world.Find<Sample>("Row/Item2").Heard);
    }

    [WorldFact]
    public void WithoutLeavesComponentsOutOfAWholeBranch()
    {
        using var world = TestWorld.WithScene(
            """
            Kept: { template: test/pair }
            Bare:
              without: [Sample]
              components: [Sample, SampleBase]
              children: { Pair: { template: test/pair }, Plain: { components: [SampleBase] } }
            """,
            ("test/pair", """
                components: [Sample: { Number: 2 }, SampleBase]
                children: { Inner: { components: [Sample] } }
                """));

        Assert.Equal(2, world.Find<Sample>("Kept").Number);
        Assert.NotNull(world.Find("Kept/Inner").Get<Sample>());
        // Sample is dropped even where Bare lists it itself, and inside the template's children,
        // while its base class SampleBase stays. Bare/Pair/Inner is not in the last check because
        // Sample was all it had.
        foreach (var path in (string[])["Bare", "Bare/Pair", "Bare/Pair/Inner", "Bare/Plain"])
            Assert.Null(world.Find(path).Get<Sample>());
        Assert.All(["Bare", "Bare/Pair", "Bare/Plain"], path => Assert.NotNull(world.Find(path).Get<SampleBase>()));
    }

    [WorldFact]
    public void WiresRunAfterCodeListenersReachInactiveTargetsAndSkipDestroyedOnes()
    {
        using var world = TestWorld.WithScene("""
            Source:
              components:
                - Sample:
                    Fired: [Sink.Hear, Sink.Hear(), Sink.Hear(2), Sink.Hear(two), Sink.Level, Sink.Number = 4, Gone.Hear()]
            Sink: { active: false, components: [Sample] }
            Gone: { components: [Sample] }
            """);
        var (source, sink, gone) =
            (world.Find<Sample>("Source"), world.Find<Sample>("Sink"), world.Find<Sample>("Gone"));
        // Destroyed before the event fires, so the last wire has lost its target. The listener
        // below is added after the wires were read and must still run first.
        Lifetime.DestroyNow(gone.Entity);
        source.Fired.AddListener(_ => sink.Heard.Add("code"));

        source.Fired.Invoke(7);

        Assert.Equal(["code", "int 7", "bang", "int 2", "text two"], sink.Heard);
        // A wire to a property sets it to the event's value, here 7 as a float, while '= 4' writes
        // a constant. Sink is inactive and still gets both.
        Assert.Equal((7f, 4), (sink.Level, sink.Number));
        Assert.Empty(gone.Heard);
        Assert.Equal("set_Level", source.Fired.Calls[4].MethodName);
    }

    [WorldFact]
    public void AWireFiresWithoutAllocating()
    {
        using var world = TestWorld.WithScene("A: { components: [Sample: { Fired: [.Level, .Number = 3] }] }");
        var fired = world.Find<Sample>("A").Fired;

        // The int has to reach a float property without being boxed, as a box would count as
        // allocated bytes.
        Assert.Equal(0, TestWorld.Allocation(() => fired.Invoke(1000)));
    }

    [WorldFact]
    public void AssetsThatShareAFileHaveTheirOwnParameters()
    {
        using var world = new TestWorld(("test/assets", """
            params: { shared: 10 }
            assets:
              A: { asset: SampleAsset, params: { half: 1 }, Number: $(half * 2) }
              B: { template: test/assets/A, half: $shared }
            """));

        // A keeps its own half of 1, which gives 2. B passes the file's shared 10 as half to the
        // same formula, which gives 20.
        Assert.Equal(2, ContentLibrary.Load<SampleAsset>("test/assets/A")!.Number);
        Assert.Equal(20, ContentLibrary.Load<SampleAsset>("test/assets/B")!.Number);
    }

    [WorldFact]
    public void ACopyIsWiredToItselfAndSharesAssets()
    {
        using var world = new TestWorld(
            ("test/assets", """
                assets:
                  A: { asset: SampleAsset, Number: 1, Other: test/assets/B }
                  B: { template: test/assets/A, Number: 2, Other: test/assets/A }
                """),
            ("test/thing", """
                components:
                  - Sample: { Other: Part, Asset: test/assets/A, Value: { Numbers: [1] }, Records: [{}], Fired: [Part.Meet(/)] }
                children:
                  Part: { components: [Sample: { Value: { Numbers: [1] } }] }
                """));
        var template = ContentLibrary.Load<Sample>("test/thing")!;

        var copy = Lifetime.Instantiate(template);
        copy.Fired.Invoke(0);

        Assert.Null(template.Entity.Scene);
        // Other and the wire's '/' were written in the template, but have to lead to the copy's
        // own Part and root.
        var part = copy.Other!.Require<Sample>();
        Assert.Same(copy.Transform, part.Transform.Parent);
        Assert.Same(copy, part.Friend);
        Assert.Same(copy.Value, part.Value);
        Assert.NotSame(template.Records[0], copy.Records[0]);
        Assert.Same(template.Asset, copy.Asset);
        // A and B name each other, so neither can be completed first. One entry each, holding the
        // other's number, shows that both were filled in before either was enabled, and that this
        // happened once.
        Assert.Equal([2], copy.Asset!.OtherNumberAtEnable);
        Assert.Equal([1], copy.Asset.Other!.OtherNumberAtEnable);
    }

    [WorldFact]
    public void TheCheckReportsEveryMistakeWithItsLine()
    {
        using var content = new TemporaryFolder();
        using var world = new TestWorld(
            Boot.Nothing,
            new HeadlessHost { DataFolder = content.Path, ContentFolder = content.Path },
            ("bad", """
                tag: Nope
                components:
                  - Sampel
                  - Sample:
                      Numbr: 1
                      Number: 1.5
                      Mood: Sad
                      Asset: ../secret
                      Level: $(1 +)
                      Fired:
                        - Nobody.Hear()
                        - .Shout()
                        - .Hear(1, 2)
                        - .Meet
                children:
                  Loop: { template: bad }
                  Odd: { template: fine, size: 2 }
                """),
            ("broken", "a: 1\nb: [1, 2\nc: 3"),
            ("fine", ""));

        // The result matches the three files, not the 14 problems found in them.
        Assert.Equal(3, ContentChecker.CheckAll());

        world.TakeErrors();
        string[] problems = [.. ContentProblems.All];
        int[] lines = [1, 3, 5, 6, 7, 8, 9, 11, 12, 13, 14, 16, 17];
        Assert.Equal(
            [.. lines.Select(n => $"bad.yaml:{n}"), "broken.yaml:2"], problems.Select(p => p[..p.IndexOf(": ")]));
        Assert.Equal("bad.yaml:5: Sample has no field 'Numbr'; did you mean 'Number'?", problems[2]);
    }

    /// <summary>
    /// The slips that the parser blames on another line, or on the file's first: each is named where it was made.
    /// </summary>
    [WorldFact]
    public void TheCheckNamesEachMistakeAtTheFileAndLineWhereItWasMade()
    {
        using var content = new TemporaryFolder();
        using var world = new TestWorld(
            Boot.Nothing,
            new HeadlessHost { DataFolder = content.Path, ContentFolder = content.Path },
            ("unclosed", "a:\n  - { at: 1, count: 2\n  - { at: 2 }\n"),
            ("unclosedLater", "a: { b: [1,\n    2], c: '{' }\nd: \"[\"\ne: [3\nf: 4\n"),
            ("mismatched", "a: 1\nb: [1, 2}\n"),
            ("tabbed", "a:\n  b: 1\n\tc: 2\n"),
            ("engine/project", "asset: ProjectSettings\nFirstScene: empty\n"),
            ("empty", "# Nothing yet.\n"),
            ("themes/day", "active: true"),
            ("level", "params: { theme: day }\nchildren:\n  Theme: { template: themes/$(theme) }\n"),
            ("night", "scene:\n  Level:\n    template: level\n    theme: nigth\n"));

        ContentChecker.CheckAll();

        world.TakeErrors();
        Assert.Equal(
            [
                "empty.yaml:1: this file is empty, but the game loads it as a scene",
                "mismatched.yaml:2: this '[' is never closed",
                "night.yaml:4: unknown template 'themes/nigth'",
                "tabbed.yaml:3: this line is indented with a tab; YAML indents with spaces only",
                "unclosed.yaml:2: this '{' is never closed",
                "unclosedLater.yaml:4: this '[' is never closed",
            ],
            ContentProblems.All);
    }

    [WorldFact]
    public void AKeyCannotLeadOutOfTheContentFolder()
    {
        using var folder = new TemporaryFolder();
        Directory.CreateDirectory(folder["content"]);
        File.WriteAllText(folder["outside.yaml"], "active: true");
        using var world = new TestWorld(
            Boot.Nothing, new HeadlessHost { DataFolder = folder.Path, ContentFolder = folder["content"] });

        // The file outside.yaml exists, so a null here comes from refusing the key and not from a
        // missing file. The keys go up one folder, go up by way of a folder that does not exist,
        // and give a full path.
        Assert.All(["../outside", "x/../../outside", folder["outside"]], key => Assert.Null(ContentLibrary.Load(key)));
    }
}
