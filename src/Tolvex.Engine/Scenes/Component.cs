using System.Collections;
using Tolvex.Engine.Core;
using Tolvex.Engine.Timing;

namespace Tolvex.Engine.Scenes;

/// <summary>
/// Behaviour attached to a <see cref="GameObject"/>. Subclasses override the life-cycle calls they need;
/// the runtime calls only the ones a type overrides.
/// </summary>
/// <remarks>
/// Order: <see cref="Awake"/> when the component first finds itself active, <see cref="OnEnable"/>,
/// <see cref="Start"/> before its first frame, then <see cref="Update"/> and <see cref="LateUpdate"/> every
/// frame; <see cref="OnDisable"/> and <see cref="OnDestroy"/> at the end.
/// </remarks>
public abstract class Component : IDestroyable
{
    private GameObject? gameObject;
    private bool enabled = true;

    public GameObject GameObject => gameObject ?? throw new InvalidOperationException("The component is not attached.");

    internal GameObject? GameObjectOrNull => gameObject;

    public bool IsDestroyed { get; private set; }

    internal bool Awoken { get; private set; }

    internal bool Started { get; set; }

    internal bool StartQueued { get; set; }

    /// <summary>Index into the runtime's registry, for removal without a search.</summary>
    internal int RegistryIndex { get; set; } = -1;

    internal ComponentHooks Hooks { get; private set; }

    /// <summary>A disabled component gets no frame calls; its timed steps keep running.</summary>
    public bool Enabled
    {
        get => enabled;
        set
        {
            if (enabled == value || IsDestroyed)
            {
                return;
            }

            enabled = value;
            if (gameObject == null || !gameObject.ActiveInHierarchy || !Awoken)
            {
                return;
            }

            if (value)
            {
                OnEnable();
                Runtime.QueueStart(this);
            }
            else
            {
                OnDisable();
            }
        }
    }

    /// <summary>Active object and enabled component.</summary>
    public bool IsActiveAndEnabled => enabled && !IsDestroyed && gameObject != null && gameObject.ActiveInHierarchy;

    public string Name => GameObject.Name;

    protected virtual void Awake()
    {
    }

    protected virtual void OnEnable()
    {
    }

    protected virtual void Start()
    {
    }

    protected virtual void Update()
    {
    }

    protected virtual void LateUpdate()
    {
    }

    protected virtual void OnDisable()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Called with true when the application goes to the background, false when it returns.</summary>
    protected virtual void OnApplicationPause(bool paused)
    {
    }

    protected virtual void OnApplicationQuit()
    {
    }

    internal void InvokeStart() => Start();

    internal void InvokeUpdate() => Update();

    internal void InvokeLateUpdate() => LateUpdate();

    internal void InvokePause(bool paused) => OnApplicationPause(paused);

    internal void InvokeQuit() => OnApplicationQuit();

    internal void Attach(GameObject owner)
    {
        gameObject = owner;
        Hooks = ComponentHookCache.Get(GetType());
        Runtime.Register(this);
        if (owner.ActiveInHierarchy)
        {
            OnBecameActive();
        }
    }

    internal void OnBecameActive()
    {
        if (IsDestroyed)
        {
            return;
        }

        if (!Awoken)
        {
            Awoken = true;
            Awake();
            if (IsDestroyed || gameObject == null || !gameObject.ActiveInHierarchy)
            {
                return;
            }
        }

        if (enabled)
        {
            OnEnable();
            Runtime.QueueStart(this);
        }
    }

    internal void OnBecameInactive()
    {
        if (IsDestroyed)
        {
            return;
        }

        // Timed steps belong to an active object; they stop when it is hidden.
        Coroutines.StopAll(this);
        if (Awoken && enabled)
        {
            OnDisable();
        }
    }

    internal void DestroyFromOwner(bool wasActive)
    {
        if (IsDestroyed)
        {
            return;
        }

        if (wasActive && Awoken && enabled)
        {
            SafeCall(OnDisable);
        }

        IsDestroyed = true;
        Coroutines.StopAll(this);
        DelayedCalls.CancelAll(this);
        if (Awoken)
        {
            SafeCall(OnDestroy);
        }

        Runtime.Unregister(this);
    }

    /// <summary>Removes this component from its object now.</summary>
    public void DestroyComponent()
    {
        if (IsDestroyed || gameObject == null)
        {
            return;
        }

        GameObject owner = gameObject;
        DestroyFromOwner(owner.ActiveInHierarchy);
        owner.RemoveComponent(this);
    }

    private void SafeCall(Action a)
    {
        try
        {
            a();
        }
        catch (Exception e)
        {
            Log.Error($"{GetType().Name} on '{gameObject?.Name}': {e}");
        }
    }

    // ---- conveniences -------------------------------------------------------------------

    public T? GetComponent<T>()
        where T : class => GameObject.GetComponent<T>();

    public T AddComponent<T>()
        where T : Component, new() => GameObject.AddComponent<T>();

    // ---- timed steps --------------------------------------------------------------------

    /// <summary>Starts a timed step; it runs at once up to its first wait.</summary>
    public Coroutine? StartCoroutine(IEnumerator routine) => Coroutines.Start(this, routine);

    public void StopCoroutine(Coroutine? routine) => Coroutines.Stop(routine);

    public void StopAllCoroutines() => Coroutines.StopAll(this);

    /// <summary>Calls the parameterless method of this component named <paramref name="methodName"/> after a delay.</summary>
    public void Invoke(string methodName, float delaySeconds) => DelayedCalls.Schedule(this, methodName, delaySeconds, null);

    /// <summary>Calls an action after a delay, filed under a name for <see cref="CancelInvoke(string)"/>.</summary>
    public void Invoke(string name, float delaySeconds, Action action) => DelayedCalls.Schedule(this, name, delaySeconds, action);

    public void CancelInvoke(string methodName) => DelayedCalls.Cancel(this, methodName);

    public void CancelInvoke() => DelayedCalls.CancelAll(this);

    public bool IsInvoking(string methodName) => DelayedCalls.IsPending(this, methodName);

    public bool IsInvoking() => DelayedCalls.AnyPending(this);
}
