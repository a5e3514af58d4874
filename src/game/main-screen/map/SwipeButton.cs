using Quil.ToolKit.Audio;

/// <summary>An arrow of the map, which repeats while it is held, or a letter of the alphabet strip.</summary>
public sealed class SwipeButton : Behaviour
{
    /// <summary>The letter, counted from 1, that a strip letter leads to.</summary>
    public int PaginationIndex;

    public MainMapCameraMoveController Controller = null!;
    public ButtonType MyType;

    /// <summary>Seconds between the moves of a held arrow.</summary>
    public float delay;

    private bool buttonDown;
    private float downTime;

    public enum ButtonType
    {
        Up,
        Down,
        Pagination,
    }

    public void InvokeSwipe()
    {
        switch (MyType)
        {
            case ButtonType.Up:
                Controller.MoveUp();
                break;
            case ButtonType.Down:
                Controller.MoveDown();
                break;
            default:
                Audio.PlayClick();
                Controller.MovePagination(PaginationIndex);
                break;
        }
    }

    protected override void OnUpdate()
    {
        if (MyType == ButtonType.Pagination || !buttonDown || Time.Now <= downTime + delay)
            return;

        InvokeSwipe();
        downTime = Time.Now;
    }

    private void OnMouseDown() => (buttonDown, downTime) = (true, Time.Now);

    private void OnMouseUpMT() => buttonDown = false;

    private void OnMouseUpAsButtonMT() => InvokeSwipe();
}
