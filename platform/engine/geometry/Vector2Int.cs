/*
 * Pairs two whole numbers, compared by value; RectInt returns its corners so.
 */
namespace Vestrel.Engine;

public readonly record struct Vector2Int(int X, int Y);
