/*
 * Covers events as plain objects and as assets wired together in scenes. Plain tests register
 * Listener objects that write their names to _heard, and Hear raises an event and returns the
 * names in the order of the calls. Scene tests declare entities and assets as text and read a
 * Recorder, whose Take also empties it. LateStorage stands between persistent events and their
 * stored values and holds loading back until the test opens its gate.
 */
namespace Ostrevan.Tests.Events;

public sealed class GameEventTests
{
    /// <summary>
    /// Shared by the listeners of one test; the framework creates a new instance per test, so it
    /// starts empty.
    /// </summary>
    private readonly List<string> _heard = [];

    [Fact]
    public void ARaiseReachesPlainThenSenderThenPriorityListenersThenCallbacks()
    {
        var raised = new GameEvent();
        Listener[] plain = [Named("A"), Named("B"), Named("C"), Named("D")];
        raised.Event += _ => _heard.Add("callback");
        // Lower priorities are called first and equal ones in order of registration, so 10, 5a,
        // -1, 5b is heard as -1 5a 5b 10. The cast picks the overload, as Listener fits all three
        // kinds.
        foreach (var (name, priority) in new[] { ("10", 10), ("5a", 5), ("-1", -1), ("5b", 5) })
            raised.RegisterListener((IGameEventListenerPriority)Named(name, priority: priority));
        raised.RegisterListener((IGameEventListenerSender)Named("sender"));
        foreach (IGameEventListener listener in plain)
            raised.RegisterListener(listener);
        // The last plain listener moves into the freed place, so A B C D turns into A D C.
        raised.UnregisterListener((IGameEventListener)plain[1]);

        Assert.Equal("A D C sender -1 5a 5b 10 callback", Hear(raised));
    }

    [Fact]
    public void ChangesDuringARaiseApplyAfterItEvenWhenAListenerThrows()
    {
        var raised = new GameEvent();
        IGameEventListener leaving = Named("leaving");
        IGameEventListener joining = Named("joining");
        IGameEventListener failing = Named("failing", () => throw new InvalidOperationException());
        raised.RegisterListener((IGameEventListener)Named("first", () =>
        {
            // Both calls come in the middle of a raise and wait for its end: leaving is still
            // called this time, and joining is not yet.
            raised.UnregisterAll();
            raised.RegisterListener(joining);
        }));
        raised.RegisterListener(leaving);
        raised.RegisterListener(failing);
        // Registered a second time, it must still be gone entirely after UnregisterAll.
        raised.RegisterListener(leaving);

        // The exception reaches the caller, yet the waiting changes are applied, as the next raise
        // shows.
        Assert.Throws<InvalidOperationException>(raised.Raise);
        Assert.Equal(["first", "leaving", "failing"], _heard);

        raised.RegisterListener((IGameEventListener)Named("later"));
        Assert.Equal("joining later", Hear(raised));
    }

    [Fact]
    public void AnActionUnregisteredDuringARaiseIsNotCalled()
    {
        var raised = new GameEvent();
        var second = new GameEventListenerAction();
        // Unlike the interface listeners above, an action dropped during a raise is skipped in
        // that same raise.
        new GameEventListenerAction().Register(raised, second.Unregister);
        second.Register(raised, () => _heard.Add("second"));

        Assert.Equal("", Hear(raised));
    }

    [Fact]
    public void SettingTheValueRaisesOnlyOnAChange()
    {
        var text = new GameStringEvent();
        text.Event += (_, value) => _heard.Add(value);

        text.Value = "a";
        text.Value = "a";
        text.Value = "A";
        text.Raise("A");
        text.SetValueSilently("quiet");
        text.SetInitialValueSilently("initial");
        text.RaiseCurrentValue();
        text.RaiseInitialValue();

        // Setting "a" twice is heard once, and "A" counts as a change because case matters. Raise
        // reports an equal value too, while the silent setters are heard only through the two
        // raises that follow them.
        Assert.Equal(["a", "A", "A", "quiet", "initial"], _heard);
    }

    [WorldFact]
    public void AStartNodeReachesListenersThroughAnEventAssetWithoutAllocating()
    {
        // Starter raises Go, Relay answers it by raising Speed with 2, and the meters log it. The
        // early one comes first through its priority of -1, although it is declared second. Lamp
        // logs "on" when enabled, because the initial value of Lit is true.
        using var world = TestWorld.WithScene("""
            Log: { components: [Recorder] }
            Start: { components: [Starter: { _onStartEvent: [test/e/Go.Raise()] }] }
            Relay: { components: [GameEventListener: { Event: test/e/Go, Response: [test/e/Speed.Raise(2)] }] }
            Meter:
              components:
                - GameFloatEventListener as late: { Event: test/e/Speed, Response: [Log.Number] }
                - GameFloatEventListener as early: { Event: test/e/Speed, _priority: -1, Response: [Log.Note(early)] }
            Lamp:
              components:
                - GameBoolEventSwitchListener:
                    { Event: test/e/Lit, _startAction: Bang, _startActionPlace: WhenEnabled, On: [Log.Note(on)] }
            Mover:
              components: [SuperTween, GameFloatEventListener: { Event: test/e/Speed, Response: [./SuperTween.Speed] }]
            """, ("test/e", """
            assets:
              Go: { asset: GameEvent }
              Speed: { asset: GameFloatEvent }
              Lit: { asset: GameBoolEvent, _initialValue: true }
            """));
        var log = world.Find<Recorder>("Log");
        var relay = world.Find<GameEventListener>("Relay");
        Assert.Equal("on early 2", log.Take());

        // While this is false the relay must not answer, so the raise below leaves the log empty
        // even though the meters are still active.
        relay.CanRegisterListener = false;
        relay.Event.Raise();
        relay.CanRegisterListener = true;
        // With the meters off and the speed back at 0, the measured raise has to pass through the
        // relay to the mover to make the speed 2 again.
        world.Find("Meter").Active = false;
        world.Find<SuperTween>("Mover").Speed = 0f;

        Assert.Equal(0, TestWorld.Allocation(relay.Event.Raise));
        Assert.Equal(2f, world.Find<SuperTween>("Mover").Speed);
        Assert.Equal("", log.Take());
    }

    [WorldFact]
    public void PersistentValuesLoadOnceTheirStorageIsReadyUnlessChangedOrKeyless()
    {
        // Late and Changed share the guid late and so the same storage key. Keyless uses option 9,
        // for which LateStorage gives no key.
        using var world = new TestWorld(("test/e", """
            assets:
              Store: { asset: LateStorage }
              Local: { asset: GameIntEvent, _persistent: true, _guid: local, _initialValue: 1 }
              Late: { asset: GameIntEvent, _persistent: true, _guid: late, _initialValue: 1, _storage: test/e/Store }
              Changed: { asset: GameIntEvent, _persistent: true, _guid: late, _storage: test/e/Store }
              Keyless:
                asset: GameIntEvent
                _persistent: true
                _initialValue: 1
                _storage: test/e/Store
                _storageOption: 9
            """));
        Persistence.Player.SetInt("GameEvent-local.initialValue", 5);
        var store = Load<LateStorage>("Store");
        store.PrefsProvider.SetInt("late", 7);
        var events = new[] { "Local", "Late", "Changed", "Keyless" }.Select(Load<GameIntEvent>).ToArray();
        // Set before the storage is ready, this value has to survive the later load, which would
        // bring 7.
        events[2].Value = 3;
        events[2].SetInitialValueSilently(4);
        // Local needs no waiting and already has its stored 5; Late still shows the 1 of its
        // asset.
        Assert.Equal([5, 1, 3, 1], events.Select(e => e.Value));

        // Opening the gate runs the waiting loads, and Late takes the 7.
        store.Gate.ExecuteAndSetImmediate();
        // Writes the stored initial value but leaves the current one at 5. The same call on
        // Keyless has no key to write to.
        events[0].SetInitialValueSilently(6);
        events[3].SetInitialValueSilently(6);

        Assert.Equal([5, 7, 3, 1], events.Select(e => e.Value));
        Assert.Equal(6, Persistence.Player.GetInt("GameEvent-local.initialValue"));

        static T Load<T>(string name) where T : DataAsset => Catalog.LoadAssetAsync<T>("test/e/" + name).Result!;
    }

    [WorldFact]
    public void APathEventTakesThePathOfTheEntityThatAWireNames()
    {
        using var world = TestWorld.WithScene("""
            Road: { components: [SmoothPath, Starter: { _onStartEvent: [test/path.Raise(Road)] }] }
            """, ("test/path", "asset: GameVistrelPathBaseEvent"));
        var path = Catalog.LoadAssetAsync<GameVistrelPathBaseEvent>("test/path").Result!;
        Assert.Same(world.Find<SmoothPath>("Road"), path.Value);

        // An entity without a path component clears the value and does not leave the former path
        // in place.
        path.Raise(new Entity());
        Assert.Null(path.Value);
    }

    [WorldFact]
    public void AHostEventListsItsWiresAndItsExecutableLapsesWithTheOwner()
    {
        using var world = TestWorld.WithScene("""
            Log: { components: [Recorder] }
            Owner: { components: [ActionsPresets: { Presets: [Actions: [Log.Note(hi)]] }] }
            """);
        var wires = world.Find<ActionsPresets>("Owner").Presets[0].Actions;
        var executable = new HostEventExecutable(world.Find("Owner"), wires);

        // The lookup by name respects case.
        Assert.True(wires.HasMethod("Note") && !wires.HasMethod("note"));
        // Arguments are left out of the text: Note(hi) is listed as Note().
        Assert.Matches(@"^\{\n    .*Log.*\.Note\(\)\n\}$", wires.ToDebugString());
        Assert.True(executable.IsValid);
        Lifetime.DestroyNow(world.Find("Owner"));
        Assert.False(executable.IsValid);
    }

    [WorldFact]
    public void AWireWhoseTargetLacksTheMethodKeepsItsPlaceAndItsStateButDoesNothing()
    {
        using var world = TestWorld.WithScene("""
            Log: { components: [Recorder] }
            Owner: { components: [ActionsPresets: { Presets: [Actions: [Log.Note(a), Log.Hum(), Log.Note(b)]] }] }
            """);
        // The missing method is reported once, when the scene is built, and not by the Invoke
        // below.
        Assert.Single(world.TakeErrors(), error => error.Contains("no public member 'Hum'"));
        var wires = world.Find<ActionsPresets>("Owner").Presets[0].Actions;

        wires.Invoke();
        Assert.Equal("a b", world.Find<Recorder>("Log").Take());
        // The broken wire keeps index 1, so the wires after it do not shift, but it has no method
        // to find.
        Assert.Equal(
            [(WireState.RuntimeOnly, "Note"), (WireState.RuntimeOnly, null), (WireState.RuntimeOnly, "Note")],
            Enumerable.Range(0, 3).Select(i => (wires.GetPersistentListenerState(i), wires.FindMethod(i)?.Name)));
        // This asks for the name as written in the wire, so it holds even though no such method
        // exists on the target.
        Assert.True(wires.HasMethod("Hum"));
        Assert.Matches(@"^\{\n(    .*Log.*\.(Note|Hum)\(\)\n){3}\}$", wires.ToDebugString());
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => wires.GetPersistentListenerState(3));

        Lifetime.DestroyNow(world.Find("Log"));
        // The state belongs to the wire and can still be read once its target is destroyed.
        Assert.Equal(WireState.RuntimeOnly, wires.GetPersistentListenerState(0));
    }

    private Listener Named(string name, Action? then = null, int priority = 0) =>
        new(priority, (() => _heard.Add(name)) + then);

    private string Hear(GameEvent raised)
    {
        _heard.Clear();
        raised.Raise();
        return string.Join(' ', _heard);
    }

    /// <summary>
    /// Storage that becomes ready when the test says so: work passed to ExecuteWhenReady goes to
    /// Gate, and IsReady follows the same scheduler. Making Gate immediate therefore releases the
    /// waiting loads and reports readiness together.
    /// </summary>
    public sealed class LateStorage : GameEventStorageBase
    {
        public Scheduler Gate { get; } = new();
        public override string StorageName => "Late";
        public override IPrefsProvider PrefsProvider { get; } = new DictionaryPrefsProvider();
        public override bool IsReady => Gate.IsImmediate;

        public override IReadOnlyList<string>? GetAvailableOptions(GameEventBase gameEvent) => null;

        /// <summary>
        /// Only option 0 has a key, the event's guid, so two events with one guid share an entry. A
        /// null key leaves the event without stored values.
        /// </summary>
        public override string? GenerateKey(GameEventBase gameEvent, int option, string keyName) =>
            option == 0 ? gameEvent.Guid : null;

        public override void ExecuteWhenReady(Action action) => Gate.Schedule(action);
    }

    /// <summary>
    /// One action serves both callbacks, and the interface it is registered as decides which group
    /// of listeners it joins.
    /// </summary>
    private sealed class Listener(int priority, Action action) : IGameEventListenerPriority, IGameEventListenerSender
    {
        public int Priority => priority;

        public void OnEventRaised() => action();

        public void OnEventRaised(GameEvent sender) => action();
    }
}
