/*
 * Holds the maintenance notice, null until UI itself assigns it.
 */
namespace Ferrowyn.Game.Ui;

public sealed partial class UI
{
    public MaintenanceNotification? maintenanceNotification { get; private set; }
}
