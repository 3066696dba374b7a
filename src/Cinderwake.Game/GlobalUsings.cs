global using System.Globalization;
global using Cinderwake.Game.Items.Gacha;
global using Cinderwake.Game.Items.Gear;
global using Cinderwake.Game.Foundation;
global using Cinderwake.Game.Foundation.Enums;
global using Cinderwake.Game.Foundation.Constants;
global using Cinderwake.Game.Foundation.Analytics;
global using Cinderwake.Game.UI.Framework;
