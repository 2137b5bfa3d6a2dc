namespace Quorvane.Tests;

public sealed class PhysicsTests
{
    private const int Enemies = 8;

    [Theory]
    [InlineData(-5, 20)]
    [InlineData(-5, 400)]
    [InlineData(1, 20)]
    public void A_projectile_hits_the_first_capsule_on_its_way_and_nothing_once_recycled(float startX, float speed)
    {
        using var engine = new HeadlessEngine();
        Fighter("far", 1.5f);
        Fighter("near", 1);
        var hits = new List<string>();
        var arrow = Node.CreateRoot("arrow").With<PhysicsBody>(body => body.Velocity = new Vector2(speed, 0));
        arrow.Transform.Position = new Vector3(startX, 1, 0);
        arrow.AddComponent<CircleCollider>(circle => circle.Radius = 0.05f).Entered += other =>
        {
            hits.Add(other.Node.Name);
            arrow.SetActive(false);
        };

        engine.Run(1);

        Assert.Equal(["near"], hits);
    }

    [Fact]
    public void A_contact_enters_stays_and_exits()
    {
        using var engine = new HeadlessEngine();
        var fighter = Fighter("fighter", 0);
        var calls = new List<string>();
        var zone = Node.CreateRoot("zone").AddComponent<BoxCollider>();
        zone.Entered += _ => calls.Add("enter");
        zone.Stayed += _ => calls.Add("stay");
        zone.Exited += _ => calls.Add("exit");

        engine.Run(0.05);
        fighter.Enabled = false;
        engine.Run(0.1);

        Assert.Equal(["enter", "stay", "exit"], calls);
    }

    [Fact]
    public void Queries_respect_layers_disabled_colliders_and_the_size_of_the_buffer()
    {
        using var engine = new HeadlessEngine();
        Collider[] fighters = [Fighter("a", 0), Fighter("b", 0), Fighter("c", 0), Fighter("d", 9), Fighter("e", 1), Fighter("f", 1)];
        fighters[0].Enabled = false;
        fighters[1].Node.Layer = Layers.Default;
        var found = new Collider[2];

        Assert.Equal(2, Physics.OverlapCircle(Vector2.UnitY, 2, LayerMask.Of(Enemies), found));
        Assert.Equal([fighters[2], fighters[4]], found);
        Assert.Same(fighters[3], Physics.OverlapPoint(new Vector2(9, 1.9f), LayerMask.All));
    }

    private static CapsuleCollider Fighter(string name, float x)
    {
        var node = Node.CreateRoot(name);
        node.Layer = Enemies;
        node.Transform.Position = new Vector3(x, 0, 0);
        return node.AddComponent<CapsuleCollider>(capsule => (capsule.Offset, capsule.Size) = (Vector2.UnitY, new Vector2(0.2f, 2)));
    }
}
