namespace GameLogic;

/// <summary>A buff's row together with the amounts that whoever applied it chose; it lives only in battle.</summary>
public abstract class BuffData
{
    protected BuffData(int id)
    {
        Id = id;
        if (ConfigSystem.Instance.Tables.TbBuff.GetOrDefault(id) is not { } row)
        {
            return;
        }

        BuffType = row.BuffType;
        EffectType = row.EffectType;
        ReplaceType = row.ReplaceType;
        Name = row.Name;
        Description = row.Description;
        ClassFullName = row.ClassFullName;
        ShowIcon = row.ShowIcon;
        SpriteLocation = row.SpriteLocation;
        EffectLocation = row.EffectLocation;
    }

    public int Id { get; }
    public BuffType BuffType { get; }
    public BuffEffectType EffectType { get; }
    public BuffReplaceType ReplaceType { get; }
    public string Name { get; } = "";
    public string Description { get; } = "";
    public string ClassFullName { get; } = "";
    public bool ShowIcon { get; }
    public string SpriteLocation { get; } = "";
    public string EffectLocation { get; } = "";

    /// <summary>Merges a second helping of the same buff into this one, for buffs whose amounts stack.</summary>
    public virtual void AddAttr(BuffData other)
    {
    }
}
