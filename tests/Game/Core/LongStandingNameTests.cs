/*
 * Looks up member names by reflection and fails when a listed one is gone from its class. The
 * names are plain strings, so a rename in the code does not carry over to them; the classes are
 * given by typeof, so renaming one of those stops the build instead.
 */
using System.Reflection;

namespace Quorvane.Tests;

/// <summary>The framework's long-standing names that the naming rules exempt: nothing else fails when one is renamed.</summary>
public sealed class LongStandingNameTests
{
    /// <summary>
    /// DeclaredOnly demands that the owner itself declares the name; a member of a base class does
    /// not count.
    /// </summary>
    private const BindingFlags Everything =
        BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;

    public static TheoryData<Type, string[]> Exempted => new()
    {
        { typeof(SingletonSystem), ["_singletons", "_updates", "_fixedUpdates", "_lateUpdates", "_sceneObjects"] },
        { typeof(ArchiveJsonHelper), ["_settings"] },
        { typeof(LauncherMgr), ["_uiList", "_uiMap"] },
        { typeof(LoadStyle), ["loadConfig"] },
        { typeof(RandomShopOffers), ["_weightedGoodsConfigs"] },
        { typeof(LogUI), ["m_textError"] },
        { typeof(UIButtonSuper), [
            "onDoubleClick", "onPress", "onBeginDrag", "onDrag", "onEndDrag", "m_ButtonUISounds", "m_CanClick",
            "m_CanDoubleClick", "m_DoubleClickIntervalTime", "m_CanLongPress", "m_ResponseOnceByPress",
            "m_LongPressDurationTime"] },
        { typeof(UIListBase<,>), ["m_selectIndex"] },
        { typeof(TScrollRect), ["m_listParentScrollRect"] },
        { typeof(ReddotMgr), ["_pathSlash"] },
        { typeof(IAdInitListener), ["initSuccess", "initFail"] },
    };

    [Theory]
    [MemberData(nameof(Exempted))]
    public void TheMembersKeepTheirNames(Type owner, string[] names)
    {
        // Assert.Subset takes the larger set first. Other members may come and go freely, and only
        // names are compared, not kinds or types.
        Assert.Subset(owner.GetMembers(Everything).Select(member => member.Name).ToHashSet(), names.ToHashSet());
    }
}
