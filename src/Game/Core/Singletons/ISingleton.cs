namespace GameLogic;

/// <summary>A plain singleton, as <see cref="SingletonSystem"/> sees it.</summary>
public interface ISingleton
{
    void Active();

    void Release();
}

/// <summary>A singleton that is called once per frame.</summary>
public interface IUpdate
{
    void OnUpdate();
}

/// <summary>A singleton that is called once per physics step.</summary>
public interface IFixedUpdate
{
    void OnFixedUpdate();
}

/// <summary>A singleton that is called once per frame, after all updates.</summary>
public interface ILateUpdate
{
    void OnLateUpdate();
}
