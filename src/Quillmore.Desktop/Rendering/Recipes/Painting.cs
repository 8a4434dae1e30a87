namespace Quillmore.Desktop.Rendering.Recipes;

/// <summary>Paints one frame of a picture in a w × h box centred on the origin (y down); time is the frame's moment in its cycle.</summary>
public delegate void Painting(Pen pen, float w, float h, float time);
