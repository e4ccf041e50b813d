namespace Ostrevan;

/// <summary>Whitens the shared mesh of its entity, so that only the material colours it.</summary>
public sealed class ChangeVertexColor : Behaviour
{
    public void Change() => Entity.Require<MeshRenderer>().Mesh?.Paint(Color.White);
}
