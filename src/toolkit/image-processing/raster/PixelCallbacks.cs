namespace Quil.ToolKit.Utilities.ImageProcessing;

/// <summary>Receives a pixel with its place; the index is -1 off the grid.</summary>
public delegate void PixelVisitor<in T>(int index, int x, int y, T value);

/// <summary>Answers for a pixel and its place; the index is -1 off the grid.</summary>
public delegate TResult PixelFunction<in T, out TResult>(int index, int x, int y, T value);
