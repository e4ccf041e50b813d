namespace Ostrevan;

/// <summary>A rectangle that others take an edge, a position or a size from whenever it changes size.</summary>
public sealed class UIDimensionsLinkMaster : UiBehaviour, IRectResized
{
    private UIDimensionsLinkSlave[] _slaves = new UIDimensionsLinkSlave[ArrayExt.DefaultCapacity];
    private int _slaveCount;

    public void RegisterSlave(UIDimensionsLinkSlave slave)
    {
        slave.Index = _slaveCount;
        ArrayExt.AddLast(ref _slaves, ref _slaveCount, slave);
    }

    public void UnregisterSlave(UIDimensionsLinkSlave slave)
    {
        _slaves[_slaveCount - 1].Index = slave.Index;
        ArrayExt.RemoveAtAndReplaceByLast(_slaves, ref _slaveCount, slave.Index);
        slave.Index = -1;
    }

    public void WhenRectResized()
    {
        for (int i = _slaveCount - 1; i >= 0; i--)
            _slaves[i].OnMasterRectTransformDimensionsChange();
    }
}
