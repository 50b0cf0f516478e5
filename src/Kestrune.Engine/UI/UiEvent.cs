namespace Kestrune.Engine.UI;

/// <summary>A widget event without a value (a button's click).</summary>
public sealed class UiEvent : Listeners<Action>
{
    public void Invoke()
    {
        int count = Count;
        for (int i = 0; i < count; i++)
        {
            At(i)?.Invoke();
        }
    }
}
