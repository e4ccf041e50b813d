/*
 * Creates, destroys and switches effect instances, at most one per slot of EffectContexts. Calls
 * by name resolve to an index first, and instantiating, destroying, enabling and disabling each
 * end in one method that also raises the matching event: Did events after the change, Will events
 * before it. Assigning a slot's EffectObject also looks up its Effect, which the switching relies
 * on. WhenStarted fills slots by the start mode, unless SetupCloneFrom has marked this as a copy.
 */
namespace Ostrevan;

/// <summary>Named slots, each of which makes its effect template as a child on demand and switches it.</summary>
public sealed class EntityEffects : Behaviour
{
    /// <summary>Which slots are filled and enabled at the start.</summary>
    [Serialized] private StartMode _startMode;

    public EffectContext[] EffectContexts = [];

    private bool _isCloning;

    public event EventHandler<EffectEventArgs>? DidInstantiate;
    public event EventHandler<EffectEventArgs>? WillDestroy;
    public event EventHandler<EffectEventArgs>? DidEnable;
    public event EventHandler<EffectEventArgs>? WillDisable;

    public enum StartMode
    {
        UseEffectSettings,
        InstantiateOneRandom,
        DoNothing,
    }

    /// <summary>
    /// A slot without an existing template is left as it is, old instance included. Otherwise a
    /// filled slot keeps its instance and raises nothing, or, without ReuseEffectInstance, raises
    /// WillDestroy for the old one before DidInstantiate for the new.
    /// </summary>
    public void InstantiateEffect(int index)
    {
        var slot = EffectContexts[index];
        if (!slot.Template.Exists())
            return;

        if (!slot.ReuseEffectInstance)
            DestroyEffectIfInstantiated(index);
        if (slot.EffectObject is not null)
            return;

        slot.EffectObject = Lifetime.Instantiate(slot.Template, Transform);
        DidInstantiate?.Invoke(this, new EffectEventArgs(slot));
    }

    public void DestroyEffectIfInstantiated(int index)
    {
        var slot = EffectContexts[index];
        if (slot.EffectObject is null)
            return;

        // Raised while the slot is still filled, so that handlers can reach the instance; clearing
        // EffectObject afterwards clears Effect too.
        WillDestroy?.Invoke(this, new EffectEventArgs(slot));
        Lifetime.Destroy(slot.EffectObject);
        slot.EffectObject = null;
    }

    public void EnableEffect(int index)
    {
        // Does not match when the slot is empty or its instance has no IEffect on its root; then
        // no event is raised either.
        if (EffectContexts[index] is not { Effect: { } effect } slot)
            return;

        effect.Enable();
        DidEnable?.Invoke(this, new EffectEventArgs(slot));
    }

    public void DisableEffect(int index)
    {
        if (EffectContexts[index] is not { Effect: { } effect } slot)
            return;

        WillDisable?.Invoke(this, new EffectEventArgs(slot));
        effect.Disable();
    }

    /// <summary>
    /// The value is dropped when the slot has no effect; an instance made later does not receive
    /// it.
    /// </summary>
    public void SetFloat0(int index, float value) => EffectContexts[index].Effect?.Float0 = value;

    public void OnInstantiateEnabledEffectByIndex(int index)
    {
        InstantiateEffect(index);
        EnableEffect(index);
    }

    public void OnInstantiateDisabledEffectByIndex(int index)
    {
        InstantiateEffect(index);
        DisableEffect(index);
    }

    public void OnDestroyEffectByIndex(int index) => DestroyEffectIfInstantiated(index);

    public void OnEnableEffectByIndex(int index) => EnableEffect(index);

    public void OnDisableEffectByIndex(int index) => DisableEffect(index);

    public void InstantiateByName(string name) => InstantiateEffect(IndexOf(name));

    public void DestroyByName(string name) => DestroyEffectIfInstantiated(IndexOf(name));

    public void EnableByName(string name) => EnableEffect(IndexOf(name));

    public void DisableByName(string name) => DisableEffect(IndexOf(name));

    public void SetFloat0ByNmae(string name, float value) => SetFloat0(IndexOf(name), value);

    public void DestroyAllInstantiatedEffects()
    {
        for (int i = 0; i < EffectContexts.Length; i++)
            DestroyEffectIfInstantiated(i);
    }

    /// <summary>For a copy of <paramref name="other"/>'s entity: adopts the instances copied with it.</summary>
    public void SetupCloneFrom(EntityEffects other)
    {
        _isCloning |= Enabled;
        for (int i = 0; i < EffectContexts.Length; i++)
        {
            // Relies on the copy's children having the same order: an original instance at sibling
            // index 2 is matched by Children[2] here. DidInstantiate is not raised for it.
            if (other.EffectContexts[i].EffectObject is { } original)
                EffectContexts[i].EffectObject = Transform.Children[original.Transform.SiblingIndex].Entity;
        }
    }

    protected override void WhenCreated()
    {
        for (int i = 0; i < EffectContexts.Length; i++)
            EffectContexts[i].Index = i;
    }

    protected override void WhenStarted()
    {
        // The copy brought its instances along; the start mode would replace them or enable
        // effects that were off.
        if (_isCloning)
            return;

        if (_startMode == StartMode.InstantiateOneRandom)
            OnInstantiateEnabledEffectByIndex(RandomSource.Effects.Range(0, EffectContexts.Length));
        for (int i = 0; i < EffectContexts.Length && _startMode == StartMode.UseEffectSettings; i++)
        {
            if (EffectContexts[i].InstantiateAtStart)
                OnInstantiateEnabledEffectByIndex(i);
        }
    }

    /// <summary>
    /// Searches from the end, so the last of several slots with the same name wins. An empty name
    /// matches no slot, not even an unnamed one, and throws as an unknown name does.
    /// </summary>
    private int IndexOf(string name)
    {
        for (int i = EffectContexts.Length - 1; i >= 0 && name.Length > 0; i--)
        {
            if (EffectContexts[i].Name == name)
                return i;
        }

        throw new KeyNotFoundException($"\"{Name}\" has no effect slot \"{name}\".");
    }
}
