global using System.Globalization;
global using Cinderwake.Game.Items.Gacha;
global using Cinderwake.Game.Items.Gear;
