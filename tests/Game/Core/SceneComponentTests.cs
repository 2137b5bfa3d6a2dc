/*
 * Runs components in a HeadlessEngine: a delayed trigger that is switched off and on, and a walker
 * that fades a tree by touching it. Both advance simulated time in short runs and check the state
 * between them.
 */
namespace Quorvane.Tests;

/// <summary>The small components that templates wire together.</summary>
public sealed class SceneComponentTests
{
    [Fact]
    public void DisablingADelayedEventCancelsItAndEnablingStartsOver()
    {
        using var engine = new HeadlessEngine();
        var raised = 0;
        var trigger = Node.CreateRoot("Delay").AddComponent<DelayEventTrigger>(delayed => delayed.Delay = 1);
        trigger.Action += () => raised++;
        engine.Run(0.8);
        trigger.Enabled = false;
        trigger.Enabled = true;

        // Now 1.6 seconds have run in all, so a countdown that had merely paused would have fired.
        // The longer run afterwards also shows that it fires only once.
        engine.Run(0.8);
        Assert.Equal(0, raised);
        engine.Run(2);
        Assert.Equal(1, raised);
    }

    [Fact]
    public void ATriggerFadesWhatItTouchesAndListenersHearOnlyTheirLayers()
    {
        using var engine = new HeadlessEngine();
        var tree = Node.CreateRoot("Tree").With<SpriteRenderer>().With<CircleCollider>().With<OcclusionFader>();
        var walker = new Node("Walker").With<PhysicsBody>().With<CircleCollider>(collider => collider.IsTrigger = true)
            .With<TriggerEventListener>(listener => listener.OtherLayer = Constant.Layer.HostileLayerMask)
            .With<OcclusionFaderTrigger>();
        // The tree is not on the hostile layer, so this handler must stay silent; a call would log
        // an error and break the check of engine.Errors. The fading works regardless of that
        // filter.
        walker.GetComponent<TriggerEventListener>()!.Entered += _ => Log.Error("The tree is not hostile.");
        // The walker enters the scene only here, with its components and handler in place.
        walker.SetParent(null);

        engine.Run(0.5);
        Assert.Equal(0.45f, tree.GetComponent<SpriteRenderer>()!.Alpha, 3);
        walker.Transform.Position = new Vector3(10, 0, 0);
        engine.Run(0.5);
        Assert.Equal(1, tree.GetComponent<SpriteRenderer>()!.Alpha, 3);
        Assert.Empty(engine.Errors);
    }
}
