/*
 * Times ten ways of calling an equally small method and lists the results as text. A click on the
 * button parses the two inputs into the count fields and runs PerformTest, which calls Measure
 * once for each way. Measure runs the rounds and adds one line to the report. All of it happens
 * within the click, so the caller waits until the last way is done.
 */
using System.Diagnostics;
using System.Text;

namespace Ostrevan.Benchmark;

/// <summary>Measures what a method call costs on this device, for ten ways of dispatching it.</summary>
public sealed partial class BenchmarkController : Behaviour
{
    private static ulong _counter;

    /// <summary>Rounds over all instances.</summary>
    [Serialized] private int _iterationsCount = 10000;

    /// <summary>Instances for each way.</summary>
    [Serialized] private int _instancesCount = 1000;

    /// <summary>Pixels that <see cref="CreateUI"/> designs for.</summary>
    [Unit("pixels")]
    [Serialized] private Vector2 _referenceScreenResolution = new(1920f, 1080f);

    [Serialized] private InputField _iterationsCountInput = null!;
    [Serialized] private InputField _instancesCountInput = null!;
    [Serialized] private Button _performTestButton = null!;
    [Serialized] private Label _outputText = null!;
    [Serialized] private Entity? _canvasGo;

    public string PerformTest()
    {
        var report = new StringBuilder();
        Measure<DirectClass, DirectClass>(report, CallAll);
        Measure<DirectStruct, DirectStruct>(report, CallAll);
        Measure<IInterface, InterfaceClass>(report, CallAll);
        Measure<IInterface, InterfaceStruct>(report, CallAll);
        Measure<BaseAbstractClass, AbstractClass>(report, CallAll);
        Measure<BaseVirtualClass, VirtualClass>(report, CallAll);
        Measure<BaseAbstractClass, AbstractVirtualClass>(report, CallAll);
        Measure<IInterface, AbstractInterface>(report, CallAll);
        Measure<IInterface, VirtualInterface>(report, CallAll);
        Measure<IInterface, AbstractVirtualInterface>(report, CallAll);
        // Measure resets the counter, so this is the last way's count: iterations times instances,
        // 10,000,000 with the defaults.
        return report.Append("Counter: ").Append(_counter).ToString();
    }

    /// <summary>Makes a canvas with an area for controls on its left half.</summary>
    public void CreateUI()
    {
        _canvasGo = new Entity($"{Name} UI", Transform);
        _canvasGo.Add<Canvas>(canvas =>
            (canvas.Scaling, canvas.ReferenceSize) = (CanvasScaling.Blend, _referenceScreenResolution));
        new Entity("Controls", _canvasGo.Transform).Add<Image>().UiRect.Anchor = Anchoring.Across(0f, 0f, 0.5f, 1f);
    }

    protected override void WhenStarted()
    {
        (_iterationsCountInput.Text, _instancesCountInput.Text) = ($"{_iterationsCount}", $"{_instancesCount}");
        _performTestButton.Clicked.AddListener(OnPerformTestButtonClick);
        _outputText.Text = "";
    }

    /// <summary>
    /// The parsed numbers land in the fields, and a failed parse leaves zero there. If the
    /// iterations are invalid, the instances are not parsed and keep their old number.
    /// </summary>
    private void OnPerformTestButtonClick() => _outputText.Text =
        !int.TryParse(_iterationsCountInput.Text, out _iterationsCount) ? "Invalid iteration count"
        : !int.TryParse(_instancesCountInput.Text, out _instancesCount) ? "Invalid instances count"
        : PerformTest();

#pragma warning disable RS0030 // It measures how long code takes, which no game clock can tell.
    private void Measure<THeld, TWay>(StringBuilder report, Action<THeld[]> round) where TWay : THeld, new()
    {
        // Built before the clock starts, so that creating the instances is not timed. A negative
        // count becomes 0 and gives an empty array.
        var instances = ArrayExt.ArrayWithNewInstances<THeld, TWay>(Math.Max(_instancesCount, 0));
        _counter = 0;
        long start = Stopwatch.GetTimestamp();
        // One delegate call per round is timed as well; with 1000 instances it is spread over 1000
        // measured calls.
        for (int i = 0; i < _iterationsCount; i++)
            round(instances);

        var elapsed = Stopwatch.GetElapsedTime(start);
        // A tick is 100 ns, so 25 ms reads as 250000 ticks.
        string line = $"{elapsed.Ticks} : {elapsed.TotalMilliseconds:F1}ms — {typeof(TWay).Name}";
        Log.Info(line);
        report.Append(line).Append('\n');
    }
#pragma warning restore RS0030
}
