namespace Kestrune.Engine.UI;

/// <summary>A widget event carrying the widget's new value.</summary>
public sealed class UiEvent<T> : Listeners<Action<T>>
{
    public void Invoke(T value)
    {
        int count = Count;
        for (int i = 0; i < count; i++)
        {
            At(i)?.Invoke(value);
        }
    }
}
