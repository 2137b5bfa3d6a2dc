namespace GameLogic;

/// <summary>Floats numbers and words over the fighters, and spreads out the numbers that pop up at one spot.</summary>
public sealed class FloatingTextMgr : SingletonBehaviour<FloatingTextMgr>
{
    private const float OVERLAP_RESET_TIME = 0.25f;
    private const float OFFSET_STEP = 0.25f;
    private const float MAX_OFFSET = 2;
    private const float SpotsPerUnit = 100;

    /// <summary>More texts than this would be a wall in front of the fight; the others run their course unseen.</summary>
    private const int MaxDrawn = 22;

    /// <summary>Critical hits and the names of skills still get through a crowd of lesser texts.</summary>
    private const int MaxDrawnWithNotable = 28;

    // From the position that the caller gives, which is the top of a unit's head.
    private static readonly Vector3 DamageOffset = new(0, 0.5f, 0);
    private static readonly Vector3 WordOffset = new(0, -0.5f, 0);
    private static readonly Vector3 HealOffset = new(0, -1, 0);

    private readonly List<FloatingTextItem> _floatingTextItems = [];
    private readonly List<FloatingTextItem> _drawnItems = [];
    private readonly Dictionary<Vector3, PositionRecord> _positionRecords = [];

    /// <summary>The texts on screen, oldest first.</summary>
    public IReadOnlyList<FloatingTextItem> Shown => _floatingTextItems;

    public void ShowDamage(DamageData damageData, Vector3 worldPosition)
    {
        // These two words sit lower than the others.
        if (damageData.IsMissed)
        {
            ShowBuff("闪躲", worldPosition + WordOffset);
            return;
        }

        if (damageData.IsBlocked)
        {
            ShowBuff("格挡", worldPosition + WordOffset);
        }

        var type = damageData.IsCritical ? FloatingTextType.CriticalDamage : FloatingTextType.NormalDamage;
        string amount = NumberFormatter.FormatCommaSeparated(damageData.Damage);
        Show(new FloatingTextData(amount, type, FloatingTextAnimationType.ScaleAndMove, worldPosition + DamageOffset));
    }

    public void ShowHeal(double amount, Vector3 worldPosition) => Show(new FloatingTextData(
        "+" + NumberFormatter.FormatCommaSeparated(amount),
        FloatingTextType.Heal, FloatingTextAnimationType.ScaleAndMove, worldPosition + HealOffset));

    public void ShowBuff(string content, Vector3 worldPosition) =>
        Show(new FloatingTextData(content, FloatingTextType.Buff, FloatingTextAnimationType.Parabola, worldPosition + WordOffset));

    public void ShowDebuff(string content, Vector3 worldPosition) =>
        Show(new FloatingTextData(content, FloatingTextType.Debuff, FloatingTextAnimationType.Parabola, worldPosition + WordOffset));

    public void ShowReleaseSkill(string skillName, Vector3 worldPosition) => Show(new FloatingTextData(
        $"<{skillName}>", FloatingTextType.ReleaseSkill, FloatingTextAnimationType.FadeOnly, worldPosition));

    /// <summary>Without a battle scene to show it in, the text is dropped.</summary>
    public void Show(FloatingTextData data)
    {
        if (!WorldUIMgr.IsValid)
        {
            return;
        }

        var node = SceneObjectPoolMgr.Instance.Spawn(nameof(FloatingTextItem), WorldUIMgr.Instance.RootRect.Node);
        if (node.GetComponent<FloatingTextItem>() is { } item)
        {
            bool isSpread = data.AnimationType == FloatingTextAnimationType.ScaleAndMove;
            item.Initialize(data, isSpread ? GetAdjustedOffset(data.WorldPosition) : 0);
            _floatingTextItems.Add(item);

            bool isNotable = data.TextType is FloatingTextType.CriticalDamage or FloatingTextType.ReleaseSkill;
            item.IsDrawn = _drawnItems.Count < (isNotable ? MaxDrawnWithNotable : MaxDrawn);
            if (item.IsDrawn)
            {
                item.DrawAside(FloatingTextRoom.Find(item.Bounds, _drawnItems));
                _drawnItems.Add(item);
            }
        }
    }

    public void Recycle(FloatingTextItem item)
    {
        if (_floatingTextItems.Remove(item))
        {
            _drawnItems.Remove(item);
            SceneObjectPoolMgr.Instance.Recycle(item.Node);
        }
    }

    public void RecycleAll()
    {
        while (_floatingTextItems.Count > 0)
        {
            Recycle(_floatingTextItems[^1]);
        }
    }

    private static Vector3 RoundPosition(Vector3 position) => Vector3.Round(position * SpotsPerUnit) / SpotsPerUnit;

    /// <summary>Each number that follows another closely at the same spot starts one step higher.</summary>
    private float GetAdjustedOffset(Vector3 worldPosition)
    {
        double now = Time.Elapsed;
        foreach (var (oldSpot, record) in _positionRecords)
        {
            if (now - record.LastTime > OVERLAP_RESET_TIME)
            {
                _positionRecords.Remove(oldSpot);
            }
        }

        var spot = RoundPosition(worldPosition);
        float offset = (_positionRecords.GetValueOrDefault(spot).CurrentOffset + OFFSET_STEP) % MAX_OFFSET;
        _positionRecords[spot] = new PositionRecord(now, offset);
        return offset;
    }

    /// <summary>When the last number popped up at a spot, and how far it was raised.</summary>
    private readonly record struct PositionRecord(double LastTime, float CurrentOffset);
}
