// The game's services sit in one namespace per service folder; this project sees the ones it uses everywhere.

global using Zorbani.Game.Services.Network;
global using Zorbani.Game.Services.Save;
global using Zorbani.Game.Services.Scenes;
global using Zorbani.Game.Services.Settings;
global using Zorbani.Game.Services.Spreadsheet;
