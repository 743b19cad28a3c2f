using Ferrowyn.GameServer.Data;
using Ferrowyn.GameServer.Data.Designs;
using Ferrowyn.GameServer.Vehicles;

namespace Ferrowyn.Bench;

/// <summary>
/// A wall of frames on wheels, with a fuel tank inside, armour plates on top and a row of turrets, every block linked
/// to its neighbours as the editor would link them.
/// </summary>
internal static class BattleVehicle
{
    /// <summary>A turret takes two cells, and its barrel reaches over the next three.</summary>
    private const int CellsPerTurret = 5;

    private const int WheelSpacing = 2;
    private const int TankRow = 1;

    private static readonly string[] Guns = ["Cannon", "MachineGun"];

    /// <param name="columns">Cells along the ground.</param>
    /// <param name="rows">Cells high, under the turrets.</param>
    /// <param name="blockCount">Frames in the top rows become plates, two cells to a block, until the count is met.</param>
    /// <exception cref="InvalidDataException">The count cannot be met so.</exception>
    public static VehicleDocument Build(int columns, int rows, int blockCount)
    {
        var vehicle = new VehicleBuilder(GameData.BuiltIn);
        var turrets = (columns - 1) / CellsPerTurret + 1;
        var wheels = (columns - 1) / WheelSpacing + 1;
        var plates = columns * rows - 1 + wheels + 2 * turrets - blockCount;
        if (plates < 0 || plates > columns / 2 * (rows - TankRow - 2))
            throw new InvalidDataException($"{columns} by {rows} cells cannot hold {blockCount} blocks.");

        // What lies on each cell, and which of its top links is over that cell.
        var cells = new (PlacedBlock Block, int Top)[columns, rows];
        for (var row = 0; row < rows; row++)
        {
            for (var column = 0; column < columns; column++)
            {
                if (cells[column, row].Block is not null)
                    continue;

                // The lowest row of plates takes what the full rows above it leave.
                var slotsAbove = (rows - 1 - row) * (columns / 2);
                var isPlate = column % 2 == 0 && column + 1 < columns && plates > slotsAbove;
                var isTank = row == TankRow && column == columns / 2;
                var classId = isTank ? "FuelTank" : isPlate ? "ArmorPlate1x2" : "Frame1x1";
                var block = (row, column) switch
                {
                    (0, 0) => vehicle.Begin(classId),
                    (0, _) => cells[column - 1, 0].Block.Right(0).Add(classId),
                    _ => cells[column, row - 1].Block.Top(cells[column, row - 1].Top).Add(classId),
                };

                cells[column, row] = (block, 0);
                if (isTank)
                    cells[column, row + 1] = (block, 0);

                if (isPlate)
                {
                    cells[column + 1, row] = (block, 1);
                    plates--;
                }
            }
        }

        for (var column = 0; column < columns; column += WheelSpacing)
            cells[column, 0].Block.Bottom(0).Add("Wheel1");

        for (var turret = 0; turret < turrets; turret++)
        {
            var (block, top) = cells[turret * CellsPerTurret, rows - 1];
            block.Top(top).Add("MotorMount").Top(0).Add(Guns[turret % Guns.Length]);
        }

        return vehicle.Finish();
    }
}
