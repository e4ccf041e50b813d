using System.Globalization;
using Vorn.Wiring;

namespace Ostrevan.Tests.Wiring;

/// <summary>
/// The nodes that answer inside the call: each case is a node called "n", what it is fed, and what comes out.
/// </summary>
public sealed class InstantNodeTests
{
    [WorldFact]
    public void FlowNodesRouteWhatTheyAreFed() => Check(
        ("BangFilter", "_bangEvent: [Log.Note(pass), n.Close()], _closedEvent: Log.Note(shut)",
            "Bang(); Open(); Bang()", "shut pass shut"),
        ("BangFilterUltimate", "_autoClose: true, _outputFloat: Log.Number",
            "floatInput = 1; Open(); floatInput = 2; floatInput = 3", "2"),
        ("Compare", "_value: 5, _theHighest: [Log.Note(high), n.Value], _equal: Log.Note(same), _theLowest: Log.Number",
            "CompareWith(7); CompareWith(6)", "high same 6"),
        ("FloatRangeSwitch", Notes("_lessThanX", "_equalsX", "_insideExclusive", "_equalsY", "_greatherThanY"),
            "Input(2); Input(1); Input(0.5); Input(0); Input(-1)", "4 3 2 1 0"),
        ("IntCase", "_case: 2, _caseMax: 9, " + Notes("_outputEvent"), "Input(1.9); Input(2.9); Input(3)", "0"),
        ("Counter", "_count: 2, " + Notes("_first", "_tick", "_finish", "_overflow"),
            "PlusOne(); PlusOne(); PlusOne(); Reset(); PlusOne(); PlusOne()", "0 1 1 2 3 0 1 1"),
        ("Loop", "_startFrom: 2, _iter: Log.Number", "LoopIt(2); LoopIt(5)", "2 3 4"),
        ("StringFilter", "_wildcard: true, _testString: ab*, " + Notes("_no", "_yes"), "In(abc); In(ABC)", "1 0"),
        ("IsEntitiesActive", "_targets: [Log, null, Off], " + Notes("_falseEvent", "_trueEvent"), "Bang()", "0"),
        ("IsEntitiesActive", "_targets: [null, Off, Log], _operator: Or, " + Notes("_falseEvent", "_trueEvent"),
            "Bang()", "1"),
        ("IsPropertyNull", "_target: Log/Values, _propertyName: Title, " + Notes("_falseEvent", "_trueEvent"),
            "Check()", "1"),
        ("BoolPropertyToggle", "_target: Log/Values, _propertyName: Enabled, " + Notes("_offEvent", "_onEvent"),
            "Bang()", "1"),
        ("RandomListString", "_list: [{ Value: a }, { Value: b }, { Value: c }], _out: Log.Note, "
            + Notes("_outOfRange"),
            "SetAllWeights(0); Bang(); SetWeight([1.5, 9, 0]); Bang(); Bang()", "0 c c"),
        ("RandomInt", "_bangAtStart: false, _range: 3, _outputEvent: Log.Number", "Bang()", "3"),
        ("RandomValue", "_minimum: 2, _maximum: 2, _outputEvent: Log.Number", "Bang(); Enabled = false; Bang()", "2"),
        ("BangOpen", "_bangInputs: [gate, null] }, BangFilter as gate: { " + Notes("_bangEvent", "_closedEvent"),
            "Open()', 'gate.Bang()', 'n.Enabled = false', 'gate.Close()', 'n.Open()', 'gate.Bang()", "0 1"),
        ("BangClose",
            "_bangInputs: [gate] }, BangFilter as gate: { _state: true, " + Notes("_bangEvent", "_closedEvent"),
            "Close()', 'gate.Bang()", "1"),
        ("CallbackOut", "_callbackInputs: [first, null, second] }, "
            + "CallbackInput as first: { _onCallbackEvent: Log.Note(1) }, CallbackInput as second: { "
            + "_onCallbackEvent: Log.Note(2)", "Bang()', 'second.Callback()', 'n.Enabled = false', 'n.Bang()", "1 2 2"),
        ("ConnectorFloat", "_floatOut: Log.Number", "floatIn = 2.5", "2.5"),
        ("ConnectorString", "_stringOut: Log.Note", "stringIn = hi", "hi"),
        ("IntCaseQuickEventOut", "_events: [{ IntValue: 0, Event: Log.Note(a) }, { IntValue: 0, Event: Log.Note(b) }]",
            "Input = -0.5; Input = 1", "a b"),
        ("EventsOutFloat", "_argument: 4, _events: [{ Name: A, Event: Log.Number }, { Event: Log.Note(nameless) }, "
            + "{ Name: A, Event: Log.Note(second) }]", "Input = \" A ;;A;a\"; Input = null", "4 4"));

    [WorldFact]
    public void ConvertersAndCountersWorkOutTheirValues() => Check(
        ("AxisRotation", "_rotationEvent: Log.Angles", "angle = 1", "0,90,0"),
        ("EulerRotation", "_rotationEvent: Log.Angles", "eulerAngles = [0, 45, 0]", "0,45,0"),
        ("ColorRamp", "_colorMode: ColorArray, _colorEvent: Log.Tint", "parameter = 0.25; parameter = 7",
            "0.25,0.25,0.25,0.25 1,1,1,1"),
        ("FloatVectorMix", "_outputEvent: Log.Vector", "vectorInput = [1, 2, 0]; floatInput = 3", "0,0,0 3,6,0"),
        ("VectorSplit", "_x: Log.Number, _y: Log.Number, _z: Log.Number", "Input([1, 2, 3])", "1 2 3"),
        ("AspectToFloatOut", "_extended: { AspectAddFOV: [{ Aspect: 0.01, AddFOV: 7 }] }, _out: Log.Number",
            "Bang(); Enabled = false; Bang()", "7"),
        ("PathLength", "_path: ., _outputEvent: Log.Number }, SmoothPath: { _waypoints: [[0, 0, 0], [0, 3, 4]]",
            "Bang(); Path = null; Bang()", "5"),
        ("RememberFloat", "_outQuickEvent: Log.Note(kept), _out: Log.Number",
            "FloatRemember(4); Bang(); EnableRemember = false; FloatRemember(5); Bang()", "kept 4 4"),
        ("RotationMix", "_outputEvent: [Log.Angles]", "input = [0, 30, 0]; modulation = [0, 15, 0]", "0,30,0 0,45,0"),
        ("FromToVector", "_vectorEvent: Log.Vector", "parameter = 2", "0,2,0"),
        ("VectorCreate", "_vectorEvent: Log.Vector", "z = 3; x = 1", "0,0,3 1,0,3"),
        ("VectorMix", "_modulationType: Minimum, _outputEvent: Log.Vector",
            "input = [1, -2, 3]; modulation = 2", "0,-2,0 1,-2,2"),
        ("FloatMix", "_modulationType: Divide, _outputEvent: cap.input }, FloatMix as cap: { "
            + "_modulationType: Maximum, _outputEvent: Log.Number", "input = 0; modulation = 2; input = 3", "0 0 1.5"),
        ("HSBColor", "_colorEvent: Log.Tint", "hue = 1.5; alpha = 0.5", "0,1,1,1 0,1,1,0.5"),
        ("ColorRampOv", "Colors: [[0, 0, 0], [1, 0, 0], [1, 4, 0]], _colorEvent: Log.Tint",
            "Parameter = 0.75; Parameter = -1; Parameter = 9", "1,2,0,1 0,0,0,1 1,4,0,1"),
        ("FloatToFloat", "_extended: { AspectAddFOV: [{ Aspect: 1, AddFOV: 10 }, { Aspect: 2, AddFOV: 20 }] }, "
            + "_out: Log.Number", "In(0.5); In(1.5); In(2); In(3)", "10 15 20 20"),
        ("FloatRangeFit", "_inRange: [0, 10], _outRange: [100, 200], _outputEvent: Log.Number",
            "Input(5); Input(12)", "150 200"),
        ("Percent", "_outputString: Log.Note, " + Notes("_zero", "_between", "_full"),
            "CalculatePercent(0); Value = 100; CalculatePercent(53); CalculatePercent(250); CalculatePercent(0.5)",
            "(53%) 1 (100%) 2 (0%) 0"),
        ("FloatToString", "_deciamal: F1, _stringEvent: Log.Note", "Float(-0.01); Float(-0.06)", "0.0 -0.1"),
        ("FloatToStringSpecial", "_stringEvent: Log.Note", "Float(1); String(m); Float(2)", "1 3m"),
        ("StringCombiner", "_textOut: Log.Note", "AddFloat(1234.2); AddStringBefore(x)", "1,234 x1,234"),
        ("Add", "_output: Log.Number", "AddFloat(2); AddFloat(3); Enable = false; AddFloat(1)", "2 5 5"),
        ("DistanceCounter", "_tick: Log.Number",
            "NewPath(110); AddPosition(29); AddPosition(31); AddPosition(95); NewPath(99); AddPosition(14); "
            + "AddPosition(15)", "31 95 15"),
        ("EndlessDistanceAndCaloriesCounter", "_distanceOut: Log.Number, _caloriesOut: Log.Number",
            "Runners(10); DistanceIn(100); Reset(); DistanceIn(100)", "4 2 0 0"),
        ("EndlessBonusCounter", "_stringEvent: Log.Note", "AddBonus(); AddBonus(); RemoveBonus()", "/1/ /2/ /1/"),
        ("EndlessCoinsCounter", "_coinsCount: Log.Number",
            "CoinsPlus(5); CoinsMinus(2); Wallet = 10; CoinsPlus(1); Enabled = false; CoinsPlus(1)", "5 3 11"),
        ("DebugNote", "_debugText: Log.Note", "AddTitle(a); Path = null", "a a | null"));

    [WorldFact]
    public void ParsersFireOnlyTheFieldsThatAreThere() => Check(
        ("StringTo5Floats", string.Join(", ", Enumerable.Range(1, 5).Select(i => $"_float{i}: Log.Number")),
            "Input(1/2//x/5); Input(6/7/8/9/10/11)", "1 2 5 6 7 8 9"),
        ("StringToFloat", "_float: Log.Number",
            "Input(\" -2.5 \"); Input(\"1,000\"); Input(1e3); Input(NaN); Input(Infinity); Input(null)", "-2.5 1000"),
        ("CreateNewIsland", "_separators: '+', _theme: Log.Note, _type: Log.Note, _pieceNumber: Log.Number",
            "Input(park+bend+3); Input(docks)", "park bend 3 docks"),
        ("StringToString10QuickFloats", "_string: Log.Note, _floats: [[Log.Number]]", "Input(a/1/2)", "a 1"),
        ("StringTo10Floats", Fields(Enumerable.Range(1, 10).Select(i => $"_float{i}").ToArray()),
            "Input(1/2/3/4/5/6/7/8/9/10/11)", "0 1 1 2 2 3 3 4 4 5 5 6 6 7 7 8 8 9"),
        ("StringToNoiseControl",
            Fields("_delayToStart", "_ampInput", "_ampInnerSpeed", "_freqInput", "_freqInnerSpeed", "_delayToStop"),
            "Input(5/6/7/8/9/10)", "0 5 1 6 2 7 3 8 4 9 5 10"),
        ("Glitch",
            Fields("_delayToStop", "_glitchInput", "_glitchInnerSpeed", "_glitchInnerSpeedFinish", "_delayToDestroy"),
            "Input(1/2//x/5)", "0 1 1 2 4 5"),
        ("StringToString4Floats", "_string: Log.Note, " + Fields("_float1", "_float2", "_float3", "_float4"),
            "Input(a/1/2); Input(/3/4/5/6/7)", "a 0 1 1 2  0 3 1 4 2 5"),
        ("StringToString10Floats", "_string: Log.Note, " + Fields("_float1", "_float2"), "Input(b); Input(b//3)",
            "b b 1 3"),
        ("RippleEffectNode", "_target: Log.Note, " + Fields("_delayToStop", "_refraction", "_refaractionSpeed",
            "_refaractionSpeedFinish", "_wave", "_waveSpeed", "_interval", "_intervalSpeed", "_delayToDestroy"),
            "Input(t/1/2/3/4/5/6/7/8/9)", "t 0 1 1 2 2 3 3 4 4 5 5 6 6 7 7 8 8 9"),
        ("UniversalObstacle", "_style: Log.Note, _geo: Log.Note, " + Fields("_type", "_crowdOffset", "_interval",
            "_offsetLeft", "_offsetRight", "_count", "_speedUp", "_height"), "Input(solo); Input(s/g/1//-2)",
            "solo s g 0 1 2 -2"),
        ("StringToFullString", "_initialString: 0/1/NaN, _output: Log.Note, _elementOutput: Log.Note, "
            + "_vectorOutput: Log.Vector", "Input(5); PenetrateAllElements(); Input(//7/8); GetElement(2.5)",
            "5/1/NaN 5,0,0 1,0,0 0,0,0 5/1/7/8 7"));

    /// <summary>Wires each outlet to note its place in the list, then its value.</summary>
    private static string Fields(params string[] outlets) =>
        string.Join(", ", outlets.Select((outlet, i) => $"{outlet}: [Log.Note({i}), Log.Number]"));

    /// <summary>Wires each outlet to note its place in the list.</summary>
    private static string Notes(params string[] outlets) =>
        string.Join(", ", outlets.Select((outlet, i) => $"{outlet}: Log.Note({i})"));

    private static void Check(params (string Type, string Fields, string Calls, string Expected)[] cases)
    {
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        var entities = cases.Select((c, i) => $"Case{i}: {{ components: [{c.Type} as n: {{ {c.Fields} }}, "
            + $"EventOut: {{ _event: ['n.{c.Calls.Replace("; ", "', 'n.")}'] }}] }}");
        using var graph = new Graph("- Connector", string.Join('\n', ["Off: { active: false }", .. entities]));
        graph.Take();

        Assert.All(cases, (c, i) =>
        {
            graph.World.Find<EventOut>($"Case{i}").Bang();
            Assert.Equal(c.Expected, graph.Take());
        });
    }
}
