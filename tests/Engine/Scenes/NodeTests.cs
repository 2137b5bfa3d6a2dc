/*
 * Checks the node tree: when component hooks run, what a scene change replaces, and how copies,
 * rectangles and reparented nodes come out. Each test starts its own HeadlessEngine, builds nodes,
 * and reads the result directly or after moving time on with Step. The hook tests take their nodes
 * from Probed, whose Probe component writes "name hook" into _calls, so one list shows the order
 * across several nodes. A node made with new Node runs no hooks until it joins the tree, which
 * leaves time to set up its probe.
 */
namespace Quorvane.Tests;

public sealed class NodeTests
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so the list starts empty.
    /// </summary>
    private readonly List<string> _calls = [];

    [Fact]
    public void Hooks_wait_for_the_first_activation_and_then_run_in_order()
    {
        using var engine = new HeadlessEngine();
        var root = Node.CreateRoot("Root");
        var node = Probed("a");
        node.SetActive(false);
        node.SetParent(root);
        Assert.Empty(_calls);
        Assert.Same(node, Node.FindRoot("/Root/a"));

        // Create and enable run inside this call, while start waits for the next step.
        node.SetActive(true);
        Assert.Equal(["a create", "a enable"], _calls);

        engine.Step();
        // Destruction is deferred: the node is still whole after both calls and gets one more
        // update before it goes. The second call must not lead to a second disable or destroy.
        root.Destroy();
        root.Destroy();
        Assert.False(node.IsDestroyed);
        engine.Step(2);

        Assert.Equal(["a create", "a enable", "a start", "a update", "a update", "a disable", "a destroy"], _calls);
        Assert.True(node.IsDestroyed);
        Assert.Empty(Scene.Roots);
    }

    [Fact]
    public void A_scene_creates_everything_before_starting_anything_and_spares_kept_nodes()
    {
        using var engine = new HeadlessEngine();
        // Add returns the node it was called on, so the flag below lands on the root "Kept", and
        // the child survives along with it.
        var kept = Node.CreateRoot("Kept").Add(new Node("Child"));
        kept.KeepAcrossScenes = true;
        var dropped = Node.CreateRoot("Dropped");
        Templates.Register("level", () => new Node("").Add(Probed("a"), Probed("b")));

        ModuleSystem.Get<SceneModule>().LoadScene("level");
        engine.Step();

        Assert.Equal(["a create", "a enable", "b create", "b enable", "a start", "b start", "a update", "b update"], _calls);
        Assert.True(dropped.IsDestroyed);
        Assert.NotNull(Node.FindRoot("/Kept/Child"));
    }

    [Fact]
    public void A_component_that_is_switched_off_and_on_within_a_frame_updates_once()
    {
        using var engine = new HeadlessEngine();
        var node = Probed("a");
        node.SetParent(null);
        engine.Step();
        node.SetActive(false);
        node.SetActive(true);
        // Forgets the disable and enable of the switching itself, so a repeated start or a double
        // update would show in the list.
        _calls.Clear();

        engine.Step();

        Assert.Equal(["a update"], _calls);
    }

    [Fact]
    public void A_hook_may_throw_or_destroy_its_own_node_without_stopping_the_frame()
    {
        using var engine = new HeadlessEngine();
        Node[] nodes = [Probed("a"), Probed("b"), Probed("c")];
        nodes[0].GetComponent<Probe>()!.Updating = () => throw new InvalidOperationException();
        // Node b destroys itself while the frame is still going through the components; c must get
        // its update all the same.
        nodes[1].GetComponent<Probe>()!.Updating = nodes[1].DestroyNow;
        Node.CreateRoot("Root").Add(nodes);

        engine.Step();

        Assert.Single(engine.Errors);
        Assert.Equal(["b update", "b disable", "b destroy", "c update"], _calls[^4..]);
    }

    [Fact]
    public void A_copy_points_at_its_own_children_and_leaves_listeners_behind()
    {
        using var engine = new HeadlessEngine();
        var outside = new Node("Outside");
        var badge = new Node("Badge");
        var original = new Node("Row").Add(badge).With<Probe>(probe =>
        {
            probe.Targets = [badge, outside];
            probe.Updating = () => { };
        });

        var copy = original.CopyDetached();

        // A reference into the copied tree is redirected to the copy's own child, while one to a
        // node outside it stays as it was.
        Assert.Equal([copy.Find("Badge")!, outside], copy.GetComponent<Probe>()!.Targets);
        Assert.Null(copy.GetComponent<Probe>()!.Updating);
    }

    [Fact]
    public void Rectangles_are_right_the_moment_they_are_read()
    {
        using var engine = new HeadlessEngine();
        var parent = Node.Rect("Parent").RectTransform;
        var bar = Node.Rect("Bar").RectTransform;
        bar.SetAnchors(new Vector2(0, 1), Vector2.One);
        bar.Pivot = new Vector2(0.5f, 1);
        bar.SetOffsets(new Vector2(10, -80), new Vector2(-30, 0));
        parent.Node.Add(bar.Node);
        // Reads the rectangle once before the parent changes, so a remembered value that is not
        // renewed would fail the test.
        _ = bar.WorldRect;

        parent.Size = new Vector2(400, 600);
        parent.LocalScale = new Vector2(2);

        // The bar spans the parent's 400 less 10 on the left and 30 on the right, so 360 wide from
        // -190 to 170, with its pivot at x -10 on the top edge at 300. The scale of 2 turns (-190,
        // 220, 360, 80) into the world rectangle.
        Assert.Equal(new Vector3(-10, 300, 0), bar.LocalPosition);
        Assert.Equal(new Rect(-380, 440, 720, 160), bar.WorldRect);
    }

    [Theory]
    [InlineData(true, 3)]
    [InlineData(false, 16)]
    public void Reparenting_keeps_either_the_world_or_the_local_placement(bool keepWorld, float worldX)
    {
        using var engine = new HeadlessEngine();
        var parent = Node.CreateRoot("Parent");
        parent.Transform.Position = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector2(2);
        var child = Node.CreateRoot("Child");
        child.Transform.Position = new Vector3(3, 0, 0);

        // Keeping the world placement leaves x at 3; keeping the local one reads that 3 inside the
        // parent, which gives 10 + 2 * 3 = 16.
        child.SetParent(parent, keepWorld);

        Assert.Equal(worldX, child.Transform.Position.X);
    }

    private Node Probed(string name) => new Node(name).With<Probe>(probe => probe.Record = _calls.Add);

    private sealed class Probe : Component
    {
        public Action<string>? Record { get; set; }

        public Action? Updating { get; set; }

        public Node[] Targets { get; set; } = [];

        protected override void OnCreate() => Note("create");

        protected override void OnEnable() => Note("enable");

        protected override void OnStart() => Note("start");

        protected override void OnUpdate()
        {
            Note("update");
            Updating?.Invoke();
        }

        protected override void OnDisable() => Note("disable");

        protected override void OnDestroy() => Note("destroy");

        /// <summary>
        /// Without a Record, as in the copying test, the hooks pass in silence.
        /// </summary>
        private void Note(string hook) => Record?.Invoke($"{Node.Name} {hook}");
    }
}
