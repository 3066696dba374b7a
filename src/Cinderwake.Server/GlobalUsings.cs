global using System.Globalization;
global using System.Text.Json;
global using Cinderwake.Server.Features;
global using Cinderwake.Server.Http;
global using Cinderwake.Server.Storage;
global using Cinderwake.Server.Verification;
