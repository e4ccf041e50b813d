namespace Ostrevan;

/// <summary>Beside a ragdoll: lets a wire change the way it falls.</summary>
public sealed class ApplyHumanoidConfig : Component
{
    public void Apply(RagdollConfiguration? config)
    {
        if (config is not null && Entity.Get<Ragdoll>() is { Figure: not null } ragdoll)
            ragdoll.Configuration = config;
    }
}
