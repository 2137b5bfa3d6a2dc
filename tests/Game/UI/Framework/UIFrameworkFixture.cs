using System.Runtime.CompilerServices;

namespace Quorvane.Tests;

/// <summary>A running game with the window canvas and nothing on it, for windows that a test makes up.</summary>
public abstract class UIFrameworkFixture : IDisposable
{
    private RulesOnlyGame _game = null!;

    /// <summary>The hooks that ran, as "First.OnCreate".</summary>
    protected static List<string> Calls { get; } = [];

    /// <summary>What an element does in a hook, by the same names.</summary>
    protected static Dictionary<string, Action<UIBase>> Hooks { get; } = [];

    protected static UIModule UI => GameModule.UI;

    protected HeadlessEngine Engine => _game.Engine;

    public void Dispose()
    {
        Hooks.Clear();
        Assert.Empty(Engine.Errors);
        GC.SuppressFinalize(this);
    }

    protected static Node WindowRoot(params Node[] children)
    {
        var root = Node.Rect("Window").With<Canvas>().With<PointerInput>().Add(children);
        root.RectTransform.Stretch();
        return root;
    }

    /// <summary>A square that takes taps, that far right of the screen's centre.</summary>
    protected static Node Square(string name, float size = 200, float x = 0)
    {
        var node = Node.Rect(name).With<HitArea>();
        node.RectTransform.Size = new Vector2(size);
        node.RectTransform.AnchoredPosition = new Vector2(x, 0);
        return node;
    }

    /// <summary>Shows a window at once, on a template of these children.</summary>
    protected static T Open<T>(params Node[] children) where T : UIWindow, new()
    {
        Templates.Register(typeof(T).Name, () => WindowRoot([.. children.Select(child => child.CopyDetached())]));
        UI.ShowUI<T>();
        return UI.GetWindow<T>()!;
    }

    protected static void Record(UIBase element, [CallerMemberName] string hook = "")
    {
        var call = $"{element.GetType().Name}.{hook}";
        Calls.Add(call);
        Hooks.GetValueOrDefault(call)?.Invoke(element);
    }

    protected RulesOnlyGame Start()
    {
        Calls.Clear();
        _game = new RulesOnlyGame();

        // The window stack looks for its root when it is created, so it has to be created again.
        UI.Release();
        Templates.RegisterAll(typeof(GameApp).Assembly);
        Templates.Build(StartScene.Name).Find("UIRoot")!.SetParent(null);
        Templates.Register(nameof(First), () => WindowRoot());
        return _game;
    }

    protected void Send(InputEvent input)
    {
        _game.Host.Send(input);
        Engine.Step();
    }

    protected void Tap(Node node)
    {
        var point = node.RectTransform.ScreenRect.Center;
        Send(InputEvent.Down(point));
        Send(InputEvent.Up(point));
    }

    /// <summary>A window that records its hooks.</summary>
    protected abstract class Recording : UIWindow
    {
        protected override void ScriptGenerator() => Record(this);

        protected override void BindMemberProperty() => Record(this);

        protected override void RegisterEvent() => Record(this);

        protected override void OnCreate() => Record(this);

        protected override void OnRefresh() => Record(this);

        protected override void OnDestroy() => Record(this);
    }

    /// <summary>An ordinary window.</summary>
    protected sealed class First : Recording;
}
