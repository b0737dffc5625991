namespace Brantox.Engine.Interface;

/// <summary>Places its children in a row, from left to right.</summary>
public sealed class HorizontalLayout : LinearLayout
{
    private protected override int MainAxis => 0;
}
