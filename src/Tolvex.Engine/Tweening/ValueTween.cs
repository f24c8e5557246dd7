namespace Tolvex.Engine.Tweening;

/// <summary>
/// A tween of one value of type <typeparamref name="T"/> (float, Vector2, Color or int), read and written
/// through a getter and a setter. The start value is read when the tween starts, after its delay.
/// </summary>
public abstract class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T>? getter;
    private readonly Action<T>? setter;
    private readonly Func<object, T>? targetGetter;
    private readonly Action<object, T>? targetSetter;

    // The end as asked for (an offset when relative); resolved into start/end/change at start-up.
    private T endParam;
    private bool fromResolved;

    private protected ValueTween(Func<T>? getter, Action<T> setter, T endValue, float duration)
    {
        this.getter = getter;
        this.setter = setter;
        endParam = endValue;
        this.duration = Math.Max(0f, duration);
    }

    private protected ValueTween(object target, Func<object, T> getter, Action<object, T> setter, T endValue, float duration)
    {
        Target = target;
        targetGetter = getter;
        targetSetter = setter;
        endParam = endValue;
        this.duration = Math.Max(0f, duration);
    }

    /// <summary>The value at the start of the first loop (read from the target when the tween starts).</summary>
    public T StartValue { get; private protected set; }

    /// <summary>The value at the end of the first loop.</summary>
    public T EndValue { get; private protected set; }

    private protected T Change { get; set; }

    /// <summary>
    /// Plays from the given end value to the target's current value instead (an entrance). The target's
    /// value is read now and the start value shown at once, so a delayed entrance does not first flash its
    /// final state. With <paramref name="isRelative"/> the start is the current value plus the given one.
    /// </summary>
    public ValueTween<T> From(bool isRelative = false) => FromValue(endParam, isRelative);

    /// <summary>Plays from <paramref name="fromValue"/> to the target's current value, which is read now.</summary>
    public ValueTween<T> From(T fromValue, bool isRelative = false) => FromValue(fromValue, isRelative);

    private ValueTween<T> FromValue(T fromValue, bool relative)
    {
        if (HasStarted || !IsActive)
        {
            return this;
        }

        T current = Read();
        StartValue = relative ? Add(current, fromValue) : fromValue;
        EndValue = current;
        fromResolved = true;
        Write(StartValue);
        return this;
    }

    private protected override void Startup()
    {
        if (!fromResolved)
        {
            T current = HasReader ? Read() : StartValue;
            StartValue = current;
            EndValue = isRelative ? Add(current, endParam) : endParam;
        }

        Change = Sub(EndValue, StartValue);
        AfterStartup();
    }

    internal override void ShiftForIncrement()
    {
        if (HasStarted)
        {
            StartValue = Add(StartValue, Change);
            EndValue = Add(EndValue, Change);
        }
    }

    /// <summary>Hook for subclasses that adjust the change (rotations) or prepare a path (shakes).</summary>
    private protected virtual void AfterStartup()
    {
    }

    private protected override void Render(int loopIndex, double progress)
    {
        float eased = EaseProgress(loopIndex, progress);
        int increments = loopType == LoopType.Incremental ? loopIndex : 0;
        Write(Evaluate(increments, eased));
    }

    /// <summary>The value at eased progress <paramref name="eased"/> after <paramref name="increments"/> whole loops.</summary>
    private protected virtual T Evaluate(int increments, float eased)
    {
        if (increments == 0)
        {
            // Exact ends, whatever the float rounding of start + change.
            if (eased == 0f)
            {
                return StartValue;
            }

            if (eased == 1f)
            {
                return EndValue;
            }

            return Add(StartValue, Scale(Change, eased));
        }

        return Add(Add(StartValue, Scale(Change, increments)), Scale(Change, eased));
    }

    private protected bool HasReader => getter != null || targetGetter != null;

    private protected T Read() => getter != null ? getter() : targetGetter != null ? targetGetter(Target!) : StartValue;

    private protected void Write(T value)
    {
        if (setter != null)
        {
            setter(value);
        }
        else
        {
            targetSetter!(Target!, value);
        }
    }

    /// <summary>A count-up and other tweens without a getter start from a given value.</summary>
    private protected void SetFixedStart(T start) => StartValue = start;

    private protected abstract T Add(T a, T b);

    private protected abstract T Sub(T a, T b);

    private protected abstract T Scale(T a, float factor);
}
