/*
 * Lays _width by _height randomly chosen hexagons once, when the component starts, as named
 * children centred roughly on the origin, with _gap widening both steps in proportion.
 */
namespace Game;

/// <summary>Lays a floor of hexagons about the origin.</summary>
public sealed class GridHexagon : Component
{
    /// <summary>Rows of pointed hexagons overlap by a quarter of their height.</summary>
    const float RowShare = 0.75f;

    internal Template[] _prefabsHex = [];
    internal int _width = 11, _height = 11;
    internal float _hexWidth = 5.022149f, _hexHeight = 5.7702f, _gap;

    protected override void OnStart()
    {
        float width = _hexWidth * (1 + _gap), height = _hexHeight * (1 + _gap);
        var start = new Vector3(
            width - width * _width / 2 - (_height * 0.5f % 2 == 0 ? 0 : width / 2) - width / 4.6f, 0, _height * 0.5f * height * RowShare - height / 2.665f);
        for (int row = 0; row < _height; row++)
        {
            for (int column = 0; column < _width; column++)
            {
                // Odd rows shift right by half a hexagon to fit between their neighbours: row 3,
                // column 2 lies 2.5 widths right of start and 2.25 heights back.
                var position = start + new Vector3(width * (column + row % 2 * 0.5f), 0, -height * RowShare * row);
                _prefabsHex.GetRandom()!.Instantiate(position, Quaternion.Identity, Transform).Name = $"Hexagon{column}|{row}";
            }
        }
    }
}
