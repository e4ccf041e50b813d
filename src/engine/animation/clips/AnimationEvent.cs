using System.Reflection;

namespace Ostrevan.Engine;

/// <summary>
/// Calls a method by name on every component beside the animator that has it. The method takes this event, one of its
/// three values, or nothing.
/// </summary>
[Serializable]
public sealed class AnimationEvent
{
    /// <summary>The place in the clip, 0..1.</summary>
    public float At;

    /// <summary>The method's name.</summary>
    public string Call = "";

    public int Int;
    public float Float;
    public string Text = "";

    private readonly Dictionary<Type, (MethodInvoker Method, object?[] Arguments)?> _receivers = [];

    /// <summary>The clip that holds the event, or that its state plays.</summary>
    public AnimationClip? Clip { get; internal set; }

    /// <summary>Seconds into the clip.</summary>
    public float Time => At * (Clip?.Length ?? 0f);

    internal void Send(Entity entity) =>
        entity.Notify<Component, AnimationEvent>(this, static (component, self) => self.Deliver(component));

    private void Deliver(Component component)
    {
        var type = component.GetType();
        if (!_receivers.TryGetValue(type, out var receiver))
            _receivers[type] = receiver = FindReceiver(type);
        if (receiver is var (method, arguments))
            method.Invoke(component, arguments.AsSpan());
    }

    private (MethodInvoker, object?[])? FindReceiver(Type type)
    {
        object[][] choices = [[this], [Int], [Float], [Text], []];
        const BindingFlags flags = BindingFlags.Public | BindingFlags.Instance | BindingFlags.ExactBinding;
        foreach (object[] arguments in choices)
        {
            if (type.GetMethod(Call, flags, Type.GetTypeArray(arguments)) is { } method)
                return (MethodInvoker.Create(method), arguments);
        }

        return null;
    }
}
