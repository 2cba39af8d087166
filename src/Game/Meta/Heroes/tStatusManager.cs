using Ragfight.Engine;

namespace Ragfight;

/// <summary>The carousel's row of status marks, one per hero index; one mark is focused or selected at a time.</summary>
public sealed class tStatusManager : Behaviour
{
    public tStatus[] tsStatus = [];
    public int lateId;

    protected override void Awake()
    {
        foreach (var s in tsStatus) { s.Focus(false); s.Select(false); }
    }

    public void SelectCharacter(int id, bool bSelect, bool bFocus)
    {
        if (At(lateId) is { } old) { old.Focus(false); old.Select(false); }
        if (At(id) is { } s)
        {
            if (bSelect) s.Select(true);
            else s.Focus(bFocus);
        }
        lateId = id;
    }

    tStatus? At(int i) => i >= 0 && i < tsStatus.Length && tsStatus[i].IsAlive() ? tsStatus[i] : null;
}
