/*
 * Checks small helpers one by one: ordered dictionaries, a multimap, MD5 text, the stored user id
 * and the tablet viewport. Only the user id test needs an engine, and it runs two over one host.
 */
namespace Quorvane.Tests;

/// <summary>Containers, ids and the tablet viewport.</summary>
public sealed class UtilityTests
{
    /// <summary>
    /// Setting key 5 again replaces "a" with "d" but keeps its first place. After key 2 is removed
    /// the indexes close up, so "c" moves from 2 to 1.
    /// </summary>
    [Fact]
    public void IndexedDictionariesKeepTheirOrder()
    {
        var added = new IndexedDictionary<int, string> { [5] = "a", [2] = "b", [9] = "c", [5] = "d" };
        var sorted = new SortedIndexedDictionary<int, string> { [5] = "a", [2] = "b", [9] = "c" };

        Assert.Equal([5, 2, 9], added.Keys);
        Assert.Equal([2, 5, 9], sorted.Keys);
        Assert.True(added.Remove(2));
        Assert.Equal(("d", "c"), (added.GetValueByIndex(0), added.GetValueByIndex(1)));
    }

    /// <summary>
    /// The second A-2 pair is not counted, which leaves 3. Removing B's last value drops B, and
    /// adding to the set read for the absent key C does not create C.
    /// </summary>
    [Fact]
    public void AMultimapCountsValuesAndDropsEmptyKeys()
    {
        var map = new UnOrderMultiMapSet<char, int> { { 'A', 1 }, { 'A', 2 }, { 'A', 2 }, { 'B', 1 } };
        Assert.Equal(3, map.Count);

        map.Remove('B', 1);
        map['C'].Add(1);
        Assert.Equal(['A'], map.Keys);
    }

    [Theory]
    [InlineData("", "d41d8cd98f00b204e9800998ecf8427e")]
    [InlineData("abc", "900150983cd24fb0d6963f7d28e17f72")]
    [InlineData("message digest", "f96b697d7cb7938d525a2f31aaf161d0")]
    public void HashesAreLowerCaseMd5(string text, string hash) => Assert.Equal(hash, Md5Hash.ComputeHash(text));

    [Fact]
    public void TheUserIdSurvivesACrash()
    {
        using var host = new HeadlessHost();
        using var crashed = new HeadlessEngine(host);
        var id = IdUtility.GetUserId();
        // Abort stands for the crash, so the id must have been stored when it was made, not on an
        // orderly exit.
        crashed.Runtime.Abort();

        using var restarted = new HeadlessEngine(host);
        Assert.Matches("^[A-Z0-9]{10,22}$", id);
        Assert.Equal(id, IdUtility.GetUserId());
    }

    /// <summary>
    /// For 1536x2048 the 9:16 area is 1152 wide, leaving 192 on each side, and 192/1536 is 0.125.
    /// For 1080x2400 it is 1920 high, leaving 240/2400 = 0.1 below.
    /// </summary>
    [Theory]
    [InlineData(1536, 2048, 264, DeviceType.Tablet, 0.125f, 0)]
    [InlineData(1080, 2400, 400, DeviceType.Phone, 0, 0.1f)]
    [InlineData(1080, 1920, 0, DeviceType.Tablet, 0, 0)]
    public void TheViewportIsTheCentredNineBySixteen(int width, int height, int dpi, DeviceType type, float left, float bottom)
    {
        var pixels = new Vector2(width, height);
        var viewport = TabletCameraViewportAdjuster.ViewportFor(pixels);

        Assert.Equal(type, DeviceTypeChecker.GetDeviceTypeByAspectRatio(pixels, dpi));
        Assert.InRange(Vector2.Distance(new Vector2(left, bottom), viewport.Min), 0, 1e-5);
        Assert.InRange(Vector2.Distance(new Vector2(0.5f), viewport.Center), 0, 1e-5);
    }
}
