namespace Quorvane.Desktop;

/// <summary>The setting "Window:Renderer". Auto takes the GPU where there is a real one.</summary>
internal enum RendererChoice { Auto, Gpu, Cpu }

/// <summary>A way to get the engine's picture into the window.</summary>
internal interface IPresenter : IDisposable
{
    string Name { get; }

    void Present(Runtime runtime);
}
