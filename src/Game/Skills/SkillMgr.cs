/*
 * Runs the skills of each holder from creation until they go back to the pool. AddSkill has
 * CreateSkill spawn a skill, store it in the holder's own Skills and attach it, and then puts the
 * holder in _holders. The three update hooks walk the active holders and tick their releasing
 * skills through ForEachReleasing, which InterruptAllSkill uses as well. RemoveSkill undoes both
 * halves and drops the holder from _holders along with its last skill.
 */
namespace GameLogic;

/// <summary>Creates skills from the class names of their rows, ticks the ones being released, and pools them again.</summary>
public sealed class SkillMgr : SingletonBehaviour<SkillMgr>
{
    private readonly HolderList<ISkillHolder> _holders;

    public SkillMgr() => _holders = new HolderList<ISkillHolder>(RemoveSkills);

    /// <summary>
    /// A null holder gives false: its count is null, and comparing i with null is false, so the
    /// loop never starts.
    /// </summary>
    public static bool IsReleasingSkills(ISkillHolder? holder)
    {
        for (int i = 0; i < holder?.Skills.Count; i++)
        {
            if (holder.Skills.GetAt(i).Value.IsReleasing)
            {
                return true;
            }
        }

        return false;
    }

    public static void InterruptAllSkill(ISkillHolder holder)
    {
        if (holder is not Component { IsDestroyed: true })
        {
            ForEachReleasing(holder, static skill => skill.Interrupt());
        }
    }

    public void AddSkill(ISkillHolder holder, SkillData skillData)
    {
        // Creation comes first, so a failure in it leaves _holders untouched.
        CreateSkill(holder, skillData);
        _holders.Add(holder);
    }

    /// <summary>Adds the skill of that row at level 1.</summary>
    public void AddSkill(ISkillHolder holder, int skillId) =>
        AddSkill(holder, ConfigSystem.Instance.Tables.TbSkill.DataMap.ContainsKey(skillId)
            ? new SkillData(skillId)
            : throw new InvalidOperationException(string.Format("技能:{0}配置信息查询失败!", skillId)));

    /// <summary>
    /// Not all or nothing: the first skill that fails throws, and those added before it stay.
    /// </summary>
    public void AddSkills(ISkillHolder holder, IEnumerable<SkillData> skillDatas)
    {
        foreach (var skillData in skillDatas)
        {
            AddSkill(holder, skillData);
        }
    }

    public void RemoveSkill(ISkillHolder holder, int skillId)
    {
        if (!holder.Skills.TryGetValue(skillId, out var skill))
        {
            return;
        }

        // Detach runs while the skill is still listed, and Recycle comes last, because from then
        // on the pool may hand the instance out again.
        skill.Detach();
        holder.Skills.Remove(skillId);
        ClassObjectPoolMgr.Instance.Recycle(skill);
        if (holder.Skills.Count == 0)
        {
            _holders.Remove(holder);
        }
    }

    public void RemoveSkills(ISkillHolder holder, IEnumerable<int> skillIds)
    {
        foreach (int skillId in skillIds)
        {
            RemoveSkill(holder, skillId);
        }
    }

    /// <summary>
    /// The keys are copied first because RemoveSkill takes entries out of the dictionary they come
    /// from.
    /// </summary>
    public void RemoveSkills(ISkillHolder holder) => RemoveSkills(holder, [.. holder.Skills.Keys]);

    protected override void OnUpdate() =>
        _holders.ForEachActive(static holder => ForEachReleasing(holder, static skill => skill.Tick()));

    protected override void OnFixedUpdate() =>
        _holders.ForEachActive(static holder => ForEachReleasing(holder, static skill => skill.FixedTick()));

    protected override void OnLateUpdate() =>
        _holders.ForEachActive(static holder => ForEachReleasing(holder, static skill => skill.LateTick()));

    /// <summary>
    /// IsReleasing is read right before each step, so a skill that an earlier step has stopped is
    /// passed over. The dictionary is walked directly, so a step must not add or remove skills of
    /// this holder.
    /// </summary>
    private static void ForEachReleasing(ISkillHolder holder, Action<SkillBase> step)
    {
        foreach (var (_, skill) in holder.Skills)
        {
            if (skill.IsReleasing)
            {
                step(skill);
            }
        }
    }

    /// <summary>If it fails, the holder is left as it was.</summary>
    private static void CreateSkill(ISkillHolder holder, SkillData skillData)
    {
        var skills = (holder ?? throw Failure("holder is null!")).Skills ?? throw Failure("请初始化ISkillHolder.Skills!");
        if (skills.ContainsKey(skillData.Id))
        {
            throw Failure("技能已经创建:{0}", skillData.Id);
        }

        var type = CodeTypeMgr.Instance.GetType(skillData.ClassFullName)
            ?? throw Failure("未知的技能类型:{0} className:{1}", skillData.Id, skillData.ClassFullName);
        // IsSubclassOf is false for SkillBase itself, so a row has to name a concrete class
        // derived from it.
        if (type.IsAbstract || !type.IsSubclassOf(typeof(SkillBase)))
        {
            throw Failure("技能创建失败:{0} type:{1}", skillData.Id, type.FullName);
        }

        var skill = (SkillBase)ClassObjectPoolMgr.Instance.Spawn(type);
        // The checks above come before Spawn, so their failures leave nothing to undo. From here
        // on, the catch takes back both the entry and the instance if Attach throws.
        skills.Add(skillData.Id, skill);
        try
        {
            skill.Attach(holder, skillData);
        }
        catch
        {
            skills.Remove(skillData.Id);
            ClassObjectPoolMgr.Instance.Recycle(skill);
            throw;
        }
    }

    private static InvalidOperationException Failure(string format, params object?[] args) => new(string.Format(format, args));
}
