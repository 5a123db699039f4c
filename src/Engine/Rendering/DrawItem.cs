namespace Varnhold.Engine.Rendering;

/// <summary>
/// A renderer's place in the frame: up to three nesting levels (outer sorting group, inner group, renderer), each a
/// layer value, an order and a group id (0 for the renderer itself), then depth and activation order.
/// </summary>
internal struct DrawItem
{
    public Renderer Renderer;
    public int Levels;
    public int Layer0, Order0, Group0;
    public int Layer1, Order1, Group1;
    public int Layer2, Order2, Group2;
    public float Depth;
    public int Sequence;
}
